/*
 * Turns a ConfigurationData record into indented XML bytes and back, holding no state between
 * calls. Writing goes from ToBytes through WriteContent into one writer per nested record, which
 * share small helpers for vectors, rotations and colours. Reading loads the whole tree first, then
 * ReadConfiguration hands nested elements to matching readers, each of which catches its own bad
 * values and reports them through BadValue. ConfigurationRanges.Apply runs last, on the finished
 * record. Element names come from nameof on both sides, so renaming a member changes the file
 * format, and a new member needs both a write line and a read case.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Parameters;

namespace Plinthos.Files.Configuration;

/// <summary>
/// The configuration file's XML: root <c>ConfigurationData</c>, one element per member in the record's
/// order, nested records as nested elements, enumerations by name, vectors as <c>x</c>, <c>y</c>,
/// <c>z</c>, rotations with <c>w</c>, colours as <c>r</c>, <c>g</c>, <c>b</c>, <c>a</c>, and members
/// without a value left out. The text is UTF-8 and says so. Reading takes the elements in any order,
/// ignores those it does not know and leaves the members it finds no element for at their defaults. A value
/// that cannot be read (a name no value has, a number too large, a date that is no date, text that was not
/// UTF-8) keeps its default with a warning, and the rest of the file is read; only a document that is not
/// XML, or not a configuration, is unreadable as a whole.
/// </summary>
public static class ConfigurationXml
{
    /// <summary>
    /// Written by ToBytes and demanded by Read, so a changed name makes Read refuse files written
    /// under the old one.
    /// </summary>
    public const string RootName = "ConfigurationData";

    /// <summary>
    /// The most characters a configuration file may hold: a written one has about 3,000, and every owned model
    /// adds about 50, so this leaves room for thousands of models.
    /// </summary>
    public const long MaxCharacters = 1024 * 1024;

    /// <summary>
    /// These two addresses are only declared as prefixes on the root; no element or attribute
    /// written here uses them, and the readers compare local names.
    /// </summary>
    private const string XsiNamespace = "http://www.w3.org/2001/XMLSchema-instance";
    private const string XsdNamespace = "http://www.w3.org/2001/XMLSchema";

    // ---- writing

    /// <summary>The file's bytes for a record: UTF-8 without byte-order mark, under a declaration naming utf-8.</summary>
    public static byte[] ToBytes(ConfigurationData data)
    {
        // The encoding object decides both the bytes and the name in the declaration; passing
        // false leaves out the byte-order mark. The fixed line feed keeps the output the same on
        // every platform, where the default would follow the system's own line ending.
        var settings = new XmlWriterSettings
        {
            Encoding = new UTF8Encoding(false),
            Indent = true,
            IndentChars = "  ",
            NewLineChars = "\n",
        };
        using var stream = new MemoryStream();
        // The writer buffers, so it has to be disposed before the stream is copied below; copying
        // inside this block could return a document with its end missing.
        using (var w = XmlWriter.Create(stream, settings))
        {
            w.WriteStartDocument();
            w.WriteStartElement(RootName);
            // Attributes can only be written while the start tag is still open, so both
            // declarations come before WriteContent. They bind prefixes only, which leaves the
            // elements themselves in no namespace.
            w.WriteAttributeString("xmlns", "xsi", null, XsiNamespace);
            w.WriteAttributeString("xmlns", "xsd", null, XsdNamespace);
            WriteContent(w, data);
            w.WriteEndElement();
            w.WriteEndDocument();
        }
        return stream.ToArray();
    }

    /// <summary>The file's text for a record.</summary>
    public static string ToText(ConfigurationData data) => new UTF8Encoding(false).GetString(ToBytes(data));

    /// <summary>
    /// Writes the members in file order into the root that ToBytes has opened. A null member gets
    /// no element, so reading it back gives whatever a new ConfigurationData holds there, which
    /// need not be null.
    /// </summary>
    private static void WriteContent(XmlWriter w, ConfigurationData d)
    {
        // Enumerations go out by name, so renaming a value makes older files unreadable for that
        // member. A number without a name is written as its digits, which EnumValue refuses on the
        // way back.
        w.WriteElementString(nameof(d.LanguageType), d.LanguageType.ToString());
        w.WriteElementString(nameof(d.WasHelpEverOpened), XmlConvert.ToString(d.WasHelpEverOpened));
        // Null and empty differ in the file: null writes nothing, while an empty list writes an
        // empty element that reads back as an empty list.
        if (d.AvailableUids != null)
        {
            w.WriteStartElement(nameof(d.AvailableUids));
            foreach (var uid in d.AvailableUids) w.WriteElementString("guid", uid.ToString("D"));
            w.WriteEndElement();
        }
        w.WriteElementString(nameof(d.LastFreeModelDate), ToText(d.LastFreeModelDate));
        if (d.ParametersData != null) WriteParameters(w, d.ParametersData);
        if (d.UserData != null) WriteUserData(w, d.UserData);
        // The number is written as the record holds it. ReadConfiguration stores it like any other
        // integer and does not choose another layout by it.
        w.WriteElementString(nameof(d.ConfigurationVersionNumber), XmlConvert.ToString(d.ConfigurationVersionNumber));
        if (d.NotificationData != null) WriteNotificationData(w, d.NotificationData);
        w.WriteElementString(nameof(d.AppVersion), XmlConvert.ToString(d.AppVersion));
        // An empty name is still written, as an empty element, and comes back as an empty string;
        // only null is left out.
        if (d.PreviousFileName != null) w.WriteElementString(nameof(d.PreviousFileName), d.PreviousFileName);
    }

    /// <summary>
    /// The caller has checked p for null. The element is named after the ConfigurationData member,
    /// which is the name ReadConfiguration switches on, and not after the type.
    /// </summary>
    private static void WriteParameters(XmlWriter w, ParametersData p)
    {
        w.WriteStartElement(nameof(ConfigurationData.ParametersData));
        w.WriteElementString(nameof(p.CreationTypeIsDirect), XmlConvert.ToString(p.CreationTypeIsDirect));
        w.WriteElementString(nameof(p.CreationTypeIsSingle), XmlConvert.ToString(p.CreationTypeIsSingle));
        w.WriteElementString(nameof(p.UseGrid), XmlConvert.ToString(p.UseGrid));
        if (p.ColorParams != null)
        {
            w.WriteStartElement(nameof(p.ColorParams));
            WriteColor(w, nameof(p.ColorParams.Color), p.ColorParams.Color);
            w.WriteEndElement();
        }
        WriteVector(w, nameof(p.Position), p.Position);
        // All four components are stored as they are, without normalising or turning them into
        // angles.
        WriteRotation(w, nameof(p.Angle), p.Angle);
        WriteVector(w, nameof(p.Size), p.Size);
        w.WriteElementString(nameof(p.PrefabType), XmlConvert.ToString(p.PrefabType));
        w.WriteElementString(nameof(p.ParentId), XmlConvert.ToString(p.ParentId));
        w.WriteElementString(nameof(p.KinematicType), XmlConvert.ToString(p.KinematicType));
        // XmlConvert writes numbers independently of the system's culture, with a point as the
        // decimal separator, so a file written under one language reads the same under another.
        w.WriteElementString(nameof(p.GenerationSpeed), XmlConvert.ToString(p.GenerationSpeed));
        w.WriteElementString(nameof(p.UseGyroscope), XmlConvert.ToString(p.UseGyroscope));
        w.WriteElementString(nameof(p.IsAdvancedMode), XmlConvert.ToString(p.IsAdvancedMode));
        w.WriteElementString(nameof(p.FXSoundVolume), XmlConvert.ToString(p.FXSoundVolume));
        w.WriteElementString(nameof(p.Quality), XmlConvert.ToString(p.Quality));
        w.WriteElementString(nameof(p.CurrentHelpAnimLevel), XmlConvert.ToString(p.CurrentHelpAnimLevel));
        w.WriteElementString(nameof(p.Energy), XmlConvert.ToString(p.Energy));
        w.WriteEndElement();
    }

    private static void WriteUserData(XmlWriter w, UserData u)
    {
        w.WriteStartElement(nameof(ConfigurationData.UserData));
        w.WriteElementString(nameof(u.AgeRange), u.AgeRange.ToString());
        w.WriteElementString(nameof(u.Gender), u.Gender.ToString());
        // UserData creates its UserLogs itself, so a null left out here comes back as a fresh
        // UserLogs with zero counters, not as null.
        if (u.UserLogs != null)
        {
            var l = u.UserLogs;
            w.WriteStartElement(nameof(u.UserLogs));
            w.WriteElementString(nameof(l.CallToRatingType), l.CallToRatingType.ToString());
            w.WriteElementString(nameof(l.CallToRatingMessageType), l.CallToRatingMessageType.ToString());
            w.WriteElementString(nameof(l.NbVisitsSinceLastCallToRate), XmlConvert.ToString(l.NbVisitsSinceLastCallToRate));
            w.WriteElementString(nameof(l.NbTimesCallToRateAsked), XmlConvert.ToString(l.NbTimesCallToRateAsked));
            w.WriteElementString(nameof(l.LastCallToRatingDateTime), ToText(l.LastCallToRatingDateTime));
            // XmlConvert gives lower-case "true" or "false". The plain ToString of a bool gives
            // "True", which XmlConvert.ToBoolean refuses when reading.
            w.WriteElementString(nameof(l.StopToAskToRate), XmlConvert.ToString(l.StopToAskToRate));
            w.WriteElementString(nameof(l.BeforeV100), XmlConvert.ToString(l.BeforeV100));
            w.WriteEndElement();
        }
        w.WriteElementString(nameof(u.BirthDate), XmlConvert.ToString(u.BirthDate));
        w.WriteEndElement();
    }

    private static void WriteNotificationData(XmlWriter w, NotificationData n)
    {
        w.WriteStartElement(nameof(ConfigurationData.NotificationData));
        w.WriteElementString(nameof(n.LastModificationDate), ToText(n.LastModificationDate));
        w.WriteElementString(nameof(n.FrequencyType), n.FrequencyType.ToString());
        w.WriteElementString(nameof(n.FrequencyIsDefined), XmlConvert.ToString(n.FrequencyIsDefined));
        w.WriteEndElement();
    }

    /// <summary>
    /// Infinite and not-a-number components do not fail here: they are written as INF, -INF or NaN.
    /// FiniteOr deals with them on the next read.
    /// </summary>
    private static void WriteVector(XmlWriter w, string name, Vector3 v)
    {
        w.WriteStartElement(name);
        w.WriteElementString("x", XmlConvert.ToString(v.X));
        w.WriteElementString("y", XmlConvert.ToString(v.Y));
        w.WriteElementString("z", XmlConvert.ToString(v.Z));
        w.WriteEndElement();
    }

    private static void WriteRotation(XmlWriter w, string name, Quaternion q)
    {
        w.WriteStartElement(name);
        w.WriteElementString("x", XmlConvert.ToString(q.X));
        w.WriteElementString("y", XmlConvert.ToString(q.Y));
        w.WriteElementString("z", XmlConvert.ToString(q.Z));
        w.WriteElementString("w", XmlConvert.ToString(q.W));
        w.WriteEndElement();
    }

    private static void WriteColor(XmlWriter w, string name, Color c)
    {
        w.WriteStartElement(name);
        w.WriteElementString("r", XmlConvert.ToString(c.R));
        w.WriteElementString("g", XmlConvert.ToString(c.G));
        w.WriteElementString("b", XmlConvert.ToString(c.B));
        w.WriteElementString("a", XmlConvert.ToString(c.A));
        w.WriteEndElement();
    }

    /// <summary>
    /// Keeps the date's kind: UTC gets a Z, local time its offset, and an unspecified kind no
    /// suffix. DateValue must use the same mode, or dates would come back shifted or with another
    /// kind.
    /// </summary>
    private static string ToText(DateTime date) => XmlConvert.ToString(date, XmlDateTimeSerializationMode.RoundtripKind);

    // ---- reading

    /// <summary>
    /// Reads a record from a reader placed before the root element. The reader's settings decide what
    /// the document may hold (the app's readers refuse document types and resolve nothing).
    /// </summary>
    public static ConfigurationData Read(XmlReader reader)
    {
        // The complete document is parsed before any value is looked at, so malformed XML even
        // near the end throws to the caller and no half-filled record is returned.
        var root = XElement.Load(reader, LoadOptions.None);
        // The comparison is case-sensitive and ignores the namespace. This exception is thrown
        // outside the per-value catches, so it reaches the caller.
        if (root.Name.LocalName != RootName)
            throw new InvalidDataException("The root element is '" + root.Name.LocalName + "', not '" + RootName + "'");
        var data = ReadConfiguration(root);
        // Comes after all elements are read, so members left at their defaults pass through it as
        // well as those taken from the file.
        ConfigurationRanges.Apply(data);
        return data;
    }

    /// <summary>
    /// Starts from a new record and overwrites only what the file supplies. When an element appears
    /// twice the later readable one wins; a repeated nested record replaces the earlier one whole
    /// and is not merged with it.
    /// </summary>
    private static ConfigurationData ReadConfiguration(XElement e)
    {
        var d = new ConfigurationData();
        foreach (var child in e.Elements())
        {
            // The try sits inside the loop so that one bad value costs one member. Conversion
            // happens before assignment: a ConfigurationVersionNumber of 99999999999 exceeds the
            // 32-bit limit of 2147483647, throws, and leaves the member untouched.
            try
            {
                // There is no default case, so an unknown name is passed over without a warning.
                switch (child.Name.LocalName)
                {
                    case nameof(d.LanguageType): d.LanguageType = EnumValue<LanguageType>(child); break;
                    case nameof(d.WasHelpEverOpened): d.WasHelpEverOpened = XmlConvert.ToBoolean(child.Value); break;
                    case nameof(d.AvailableUids):
                        d.AvailableUids = ReadGuids(child);
                        break;
                    case nameof(d.LastFreeModelDate): d.LastFreeModelDate = DateValue(child); break;
                    // ReadParameters catches bad values itself, so one unreadable parameter does
                    // not discard the others. An empty element still gives a new ParametersData
                    // with its defaults.
                    case nameof(d.ParametersData): d.ParametersData = ReadParameters(child); break;
                    case nameof(d.UserData): d.UserData = ReadUserData(child); break;
                    case nameof(d.ConfigurationVersionNumber): d.ConfigurationVersionNumber = XmlConvert.ToInt32(child.Value); break;
                    case nameof(d.NotificationData): d.NotificationData = ReadNotificationData(child); break;
                    case nameof(d.AppVersion): d.AppVersion = XmlConvert.ToInt32(child.Value); break;
                    case nameof(d.PreviousFileName): d.PreviousFileName = Text(child); break;
                }
            }
            catch (Exception ex) when (ex is FormatException or OverflowException or InvalidDataException)
            {
                // Only the three exception types in the filter count as a bad value; any other
                // exception leaves Read.
                BadValue(child, ex);
            }
        }
        return d;
    }

    /// <summary>
    /// Two fallbacks apply here. Text that cannot be converted throws and leaves what the
    /// ParametersData constructor set, while a number that converts but is not finite becomes the
    /// fallback passed to FiniteOr.
    /// </summary>
    private static ParametersData ReadParameters(XElement e)
    {
        var p = new ParametersData();
        foreach (var c in e.Elements())
        {
            try
            {
                switch (c.Name.LocalName)
                {
                    // The switches of this record are whole numbers in the file, so "1" is read
                    // and "true" is refused with a warning.
                    case nameof(p.CreationTypeIsDirect): p.CreationTypeIsDirect = XmlConvert.ToInt32(c.Value); break;
                    case nameof(p.CreationTypeIsSingle): p.CreationTypeIsSingle = XmlConvert.ToInt32(c.Value); break;
                    case nameof(p.UseGrid): p.UseGrid = XmlConvert.ToInt32(c.Value); break;
                    case nameof(p.ColorParams):
                        // The new object is in place before its colour is read. If a channel is
                        // unreadable, the exception ends this case and ColorParams stays as newly
                        // created, with the warning naming ColorParams.
                        p.ColorParams = new ColorParams();
                        foreach (var cc in c.Elements())
                            if (cc.Name.LocalName == nameof(p.ColorParams.Color)) p.ColorParams.Color = ReadColor(cc);
                        break;
                    case nameof(p.Position): p.Position = FiniteOr(ReadVector(c), Vector3.Zero, nameof(p.Position)); break;
                    // The fallback is the all-zero quaternion, not the identity rotation, whose w
                    // is 1.
                    case nameof(p.Angle): p.Angle = FiniteOr(ReadRotation(c), default, nameof(p.Angle)); break;
                    case nameof(p.Size): p.Size = FiniteOr(ReadVector(c), Vector3.Zero, nameof(p.Size)); break;
                    case nameof(p.PrefabType): p.PrefabType = XmlConvert.ToInt32(c.Value); break;
                    case nameof(p.ParentId): p.ParentId = XmlConvert.ToInt32(c.Value); break;
                    case nameof(p.KinematicType): p.KinematicType = XmlConvert.ToInt32(c.Value); break;
                    // "INF" and "NaN" convert without an exception, so the catch below never sees
                    // them; FiniteOr turns them into 0.
                    case nameof(p.GenerationSpeed): p.GenerationSpeed = FiniteOr(XmlConvert.ToSingle(c.Value), 0f, nameof(p.GenerationSpeed)); break;
                    case nameof(p.UseGyroscope): p.UseGyroscope = XmlConvert.ToInt32(c.Value); break;
                    case nameof(p.IsAdvancedMode): p.IsAdvancedMode = XmlConvert.ToInt32(c.Value); break;
                    case nameof(p.FXSoundVolume): p.FXSoundVolume = XmlConvert.ToInt32(c.Value); break;
                    case nameof(p.Quality): p.Quality = XmlConvert.ToInt32(c.Value); break;
                    case nameof(p.CurrentHelpAnimLevel): p.CurrentHelpAnimLevel = XmlConvert.ToInt32(c.Value); break;
                    case nameof(p.Energy): p.Energy = XmlConvert.ToInt32(c.Value); break;
                }
            }
            catch (Exception ex) when (ex is FormatException or OverflowException or InvalidDataException)
            {
                BadValue(c, ex);
            }
        }
        return p;
    }

    private static UserData ReadUserData(XElement e)
    {
        var u = new UserData();
        foreach (var c in e.Elements())
        {
            try
            {
                switch (c.Name.LocalName)
                {
                    case nameof(u.AgeRange): u.AgeRange = EnumValue<AgeRangeEnum>(c); break;
                    case nameof(u.Gender): u.Gender = EnumValue<GenderEnum>(c); break;
                    case nameof(u.UserLogs): u.UserLogs = ReadUserLogs(c); break;
                    // Needs 64 bits: one day is 864,000,000,000 ticks, far past the 32-bit limit.
                    case nameof(u.BirthDate): u.BirthDate = XmlConvert.ToInt64(c.Value); break;
                }
            }
            catch (Exception ex) when (ex is FormatException or OverflowException or InvalidDataException)
            {
                BadValue(c, ex);
            }
        }
        return u;
    }

    /// <summary>
    /// Called inside ReadUserData's try but handles bad values itself, so one unreadable counter
    /// leaves the remaining logs and the profile intact.
    /// </summary>
    private static UserLogs ReadUserLogs(XElement e)
    {
        var l = new UserLogs();
        foreach (var c in e.Elements())
        {
            try
            {
                switch (c.Name.LocalName)
                {
                    case nameof(l.CallToRatingType): l.CallToRatingType = EnumValue<CallToRatingType>(c); break;
                    case nameof(l.CallToRatingMessageType): l.CallToRatingMessageType = EnumValue<CallToRatingMessageType>(c); break;
                    case nameof(l.NbVisitsSinceLastCallToRate): l.NbVisitsSinceLastCallToRate = XmlConvert.ToInt32(c.Value); break;
                    case nameof(l.NbTimesCallToRateAsked): l.NbTimesCallToRateAsked = XmlConvert.ToInt32(c.Value); break;
                    case nameof(l.LastCallToRatingDateTime): l.LastCallToRatingDateTime = DateValue(c); break;
                    case nameof(l.StopToAskToRate): l.StopToAskToRate = XmlConvert.ToBoolean(c.Value); break;
                    case nameof(l.BeforeV100): l.BeforeV100 = XmlConvert.ToBoolean(c.Value); break;
                }
            }
            catch (Exception ex) when (ex is FormatException or OverflowException or InvalidDataException)
            {
                BadValue(c, ex);
            }
        }
        return l;
    }

    private static NotificationData ReadNotificationData(XElement e)
    {
        var n = new NotificationData();
        foreach (var c in e.Elements())
        {
            try
            {
                switch (c.Name.LocalName)
                {
                    case nameof(n.LastModificationDate): n.LastModificationDate = DateValue(c); break;
                    case nameof(n.FrequencyType): n.FrequencyType = EnumValue<NotificationFrequency>(c); break;
                    case nameof(n.FrequencyIsDefined): n.FrequencyIsDefined = XmlConvert.ToBoolean(c.Value); break;
                }
            }
            catch (Exception ex) when (ex is FormatException or OverflowException or InvalidDataException)
            {
                BadValue(c, ex);
            }
        }
        return n;
    }

    /// <summary>
    /// Has no catch of its own: a bad component throws to ReadParameters and the whole vector is
    /// dropped. With x 1 and y "abc" the member keeps its previous value and does not become (1, 0,
    /// 0). A missing component is read as 0.
    /// </summary>
    private static Vector3 ReadVector(XElement e)
    {
        var v = Vector3.Zero;
        foreach (var c in e.Elements())
        {
            switch (c.Name.LocalName)
            {
                case "x": v.X = XmlConvert.ToSingle(c.Value); break;
                case "y": v.Y = XmlConvert.ToSingle(c.Value); break;
                case "z": v.Z = XmlConvert.ToSingle(c.Value); break;
            }
        }
        return v;
    }

    /// <summary>
    /// Begins at all zeros, so a rotation without a w element gets w 0. As in ReadVector, one
    /// unreadable component discards all four.
    /// </summary>
    private static Quaternion ReadRotation(XElement e)
    {
        var q = default(Quaternion);
        foreach (var c in e.Elements())
        {
            switch (c.Name.LocalName)
            {
                case "x": q.X = XmlConvert.ToSingle(c.Value); break;
                case "y": q.Y = XmlConvert.ToSingle(c.Value); break;
                case "z": q.Z = XmlConvert.ToSingle(c.Value); break;
                case "w": q.W = XmlConvert.ToSingle(c.Value); break;
            }
        }
        return q;
    }

    /// <summary>
    /// Begins at all zeros, so a colour without an a element has alpha 0, not 1.
    /// </summary>
    private static Color ReadColor(XElement e)
    {
        var color = default(Color);
        foreach (var c in e.Elements())
        {
            switch (c.Name.LocalName)
            {
                case "r": color.R = XmlConvert.ToSingle(c.Value); break;
                case "g": color.G = XmlConvert.ToSingle(c.Value); break;
                case "b": color.B = XmlConvert.ToSingle(c.Value); break;
                case "a": color.A = XmlConvert.ToSingle(c.Value); break;
            }
        }
        return color;
    }

    // Enumerations are stored by the value's name. A defined number is taken too; anything else (an unknown
    // name, a list of names that would combine into a third value, a number no value has) is not a value.
    private static T EnumValue<T>(XElement e) where T : struct, Enum
    {
        // Text runs first, so a name with replacement characters is refused before it is compared
        // with the enumeration.
        if (EnumHelpers.TryParseExact<T>(Text(e), out var value)) return value;
        // FormatException is one of the types the record readers catch, so a wrong name takes the
        // same path as a wrong number.
        throw new FormatException("'" + e.Value.Trim() + "' is not a value of " + typeof(T).Name);
    }

    // The owned models one by one: an entry that is no identifier is left out with its warning, the others kept.
    private static List<Guid> ReadGuids(XElement e)
    {
        var guids = new List<Guid>();
        foreach (var g in e.Elements())
        {
            if (g.Name.LocalName != "guid") continue;
            // Catching here and not in ReadConfiguration is what saves the list: with three
            // entries and an unreadable second one, the result holds the first and third. Order
            // and repeated entries are kept.
            try { guids.Add(XmlConvert.ToGuid(Text(g).Trim())); }
            catch (FormatException ex) { BadValue(g, ex); }
        }
        return guids;
    }

    // The text of a value. The file is read with replacement characters where its bytes were not UTF-8: such a
    // text is not the user's and is refused.
    private static string Text(XElement e)
    {
        string text = e.Value;
        // Used for names, identifiers and the file name. Numbers, booleans and dates need no such
        // check, because the replacement character already makes their conversion fail.
        if (text.Contains('\uFFFD')) throw new FormatException("the text is not valid UTF-8");
        return text;
    }

    // A value that cannot be read keeps its default; the rest of the file is read.
    private static void BadValue(XElement e, Exception problem)
    {
        // The Value of an element with children joins all their texts, so a vector of 1, "abc" and
        // 3 would be logged as "1abc3"; it is shown as empty instead.
        string value = e.HasElements ? "" : e.Value.Trim();
        // Shortens only the quoted value: 41 characters become the first 40 and three dots, while
        // exactly 40 stay whole.
        if (value.Length > 40) value = value.Substring(0, 40) + "...";
        Log.Warning("Configuration: the value '" + value + "' of " + e.Name.LocalName + " cannot be read (" + problem.Message + "); its default is used");
    }

    /// <summary>
    /// Text that is no date throws FormatException, which the calling record reader turns into a
    /// warning.
    /// </summary>
    private static DateTime DateValue(XElement e) => XmlConvert.ToDateTime(e.Value.Trim(), XmlDateTimeSerializationMode.RoundtripKind);

    // A stored parameter that is not a finite number would stop every later write of the configuration
    // (the snapshot refuses not-a-number vectors), so it is read as its default instead.
    private static Vector3 FiniteOr(Vector3 v, Vector3 fallback, string name)
    {
        // One bad component replaces the whole vector: (1, NaN, 3) with a zero fallback gives (0,
        // 0, 0), not (1, 0, 3).
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return v;
        Log.Warning("Configuration: " + name + " is not a number, default used");
        return fallback;
    }

    private static Quaternion FiniteOr(Quaternion q, Quaternion fallback, string name)
    {
        // All four components are tested, but not the length, so an all-zero or unnormalised
        // rotation passes unchanged.
        if (float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W)) return q;
        Log.Warning("Configuration: " + name + " is not a number, default used");
        return fallback;
    }

    private static float FiniteOr(float f, float fallback, string name)
    {
        // Tests only for infinity and not-a-number; a negative or very large finite number is
        // returned as it is.
        if (float.IsFinite(f)) return f;
        Log.Warning("Configuration: " + name + " is not a number, default used");
        return fallback;
    }
}
