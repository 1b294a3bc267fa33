/*
 * Turns the XML of an old creation into a SavedData document, for FromXMLFileCreationGetter, which
 * passes Read to XmlFileHelpers.ReadFile as its parser. Read loads the whole tree, then walks the
 * root's children once; nested objects go to their own Read method, and these end in the small
 * value parsers at the bottom. No state is kept between calls. Nothing here catches an exception,
 * so one malformed number, date or identifier abandons the whole document rather than losing a
 * single member.
 */
using System.Numerics;
using System.Xml;
using System.Xml.Linq;
using Plinthos.Engine.Rendering;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Files;

/// <summary>
/// Reads a creation document from the XML form of early versions: root <c>SavedData</c>, one element per
/// member named after it, vectors as <c>x</c>, <c>y</c>, <c>z</c>, rotations with <c>w</c>, colours as
/// <c>r</c>, <c>g</c>, <c>b</c>, <c>a</c>, enumerations by name. A missing member keeps its default; an element
/// the document does not know is skipped. Unlike the platform's serialiser, a category name the app does not
/// know reads as Undefined, and the background picture is taken as a name in the app's own folder, as the
/// binary reader does.
/// </summary>
internal static class LegacyCreationXmlReader
{
    private const string RootName = "SavedData";

    /// <summary>The document of the XML the reader is on; a root of another name is refused.</summary>
    public static SavedData Read(XmlReader reader)
    {
        // The tree is held in memory complete before the first member is converted, so text that
        // is not well-formed XML fails here, with no document begun. No limit on the number or
        // nesting of elements is set here; the caller checks Ges with ElementTreeBounds
        // afterwards.
        var root = XDocument.Load(reader, LoadOptions.None).Root ?? throw new InvalidDataException("the file has no root element");
        if (root.Name.LocalName != RootName) throw new InvalidDataException("the root element is " + root.Name.LocalName + ", not " + RootName);

        // Starting from a new document is what gives a missing member its default: only members
        // present in the file are assigned below.
        var savedData = new SavedData();
        foreach (var member in root.Elements())
        {
            // Member names are compared by local name and exact case, so a namespace on the member
            // does not matter. The order in the file is free, and a member that occurs twice keeps
            // its last value.
            switch (member.Name.LocalName)
            {
                case "Guid": savedData.Guid = Guid.Parse(member.Value); break;
                case "Priority": savedData.Priority = Int(member); break;
                case "CreationName": savedData.CreationName = member.Value; break;
                case "CreationCategory": savedData.CreationCategory = Category(member); break;
                // Children of another name are passed over. A Ges member without any E gives an
                // empty list, while a file without Ges leaves the default. ToList converts the
                // elements at once, so a bad one fails during this read and not when the list is
                // first used.
                case "Ges": savedData.Ges = member.Elements().Where(e => e.Name.LocalName == "E").Select(ReadE).ToList(); break;
                case "BackgroundParams": savedData.BackgroundParams = ReadBackground(member); break;
                case "SkyData": savedData.SkyData = ReadSky(member); break;
                case "TargetData": savedData.TargetData = ReadTarget(member); break;
                case "CameraData": savedData.CameraData = ReadCamera(member); break;
                case "CreationDate": savedData.CreationDate = Date(member); break;
                case "LastModificationDate": savedData.LastModificationDate = Date(member); break;
                case "DataVersion": savedData.DataVersion = Int(member); break;
                case "UserGuideData": savedData.UserGuideData = ReadUserGuide(member); break;
                case "LightingData": savedData.LightingData = ReadLighting(member); break;
                case "FileName": savedData.FileName = member.Value; break;
            }
        }
        return savedData;
    }

    private static E ReadE(XElement element)
    {
        var e = new E();
        foreach (var member in element.Elements())
        {
            switch (member.Name.LocalName)
            {
                case "I": e.I = Int(member); break;
                case "G": e.G = Int(member); break;
                case "F": e.F = Int(member); break;
                case "P": e.P = Vector(member); break;
                case "R": e.R = Vector(member); break;
                case "A": e.A = Rotation(member); break;
                case "S": e.S = Vector(member); break;
                case "C": e.C = Colour(member); break;
                case "K": e.K = Int(member); break;
                case "V": e.V = Vector(member); break;
                case "W": e.W = Vector(member); break;
                // An unknown category leaves the element in place as Undefined, whereas a
                // malformed number in any of the numeric members ends the whole read.
                case "T": e.T = Category(member); break;
            }
        }
        return e;
    }

    private static BackgroundParams ReadBackground(XElement element)
    {
        var background = new BackgroundParams();
        foreach (var member in element.Elements())
        {
            switch (member.Name.LocalName)
            {
                // Stored as a number, unlike the categories, and mapped by the converter; a type
                // written as a name makes Int throw.
                case "BackgroundType": background.BackgroundType = CreationsConverter.ToBackgroundType(Int(member)); break;
                // Keep the detour through the converter: with the raw text, a path stored in the
                // file would be used as it stands.
                case "BgFilename": background.BgFilename = CreationsConverter.LocalBackgroundPicturePath(member.Value); break;
                case "Color": background.Color = Colour(member); break;
            }
        }
        return background;
    }

    private static SkyData ReadSky(XElement element)
    {
        var sky = new SkyData();
        foreach (var member in element.Elements())
        {
            switch (member.Name.LocalName)
            {
                case "SkyTopColor": sky.SkyTopColor = Colour(member); break;
                case "SkyBottomColor": sky.SkyBottomColor = Colour(member); break;
            }
        }
        return sky;
    }

    private static TargetData ReadTarget(XElement element)
    {
        var target = new TargetData();
        foreach (var member in element.Elements())
        {
            switch (member.Name.LocalName)
            {
                case "Position": target.Position = Vector(member); break;
                case "TargetedElementId": target.TargetedElementId = Int(member); break;
                case "InitWorldPosition": target.InitWorldPosition = Vector(member); break;
            }
        }
        return target;
    }

    private static CameraData ReadCamera(XElement element)
    {
        var camera = new CameraData();
        foreach (var member in element.Elements())
        {
            switch (member.Name.LocalName)
            {
                case "Position": camera.Position = Vector(member); break;
                case "RotationContainer": camera.RotationContainer = Rotation(member); break;
                case "RotationCamera": camera.RotationCamera = Rotation(member); break;
                case "DefaultPosition": camera.DefaultPosition = Vector(member); break;
                case "DefaultRotationContainer": camera.DefaultRotationContainer = Rotation(member); break;
                case "DefaultRotationCamera": camera.DefaultRotationCamera = Rotation(member); break;
            }
        }
        return camera;
    }

    private static UserGuideData ReadUserGuide(XElement element)
    {
        var userGuide = new UserGuideData();
        foreach (var member in element.Elements())
        {
            switch (member.Name.LocalName)
            {
                case "ModelName": userGuide.ModelName = member.Value; break;
                case "CurrentStep": userGuide.CurrentStep = Int(member); break;
            }
        }
        return userGuide;
    }

    private static LightingData ReadLighting(XElement element)
    {
        var lighting = new LightingData();
        foreach (var member in element.Elements())
        {
            switch (member.Name.LocalName)
            {
                case "Orientation":
                    // A new object replaces whatever the constructor or an earlier Orientation
                    // set, so an angle missing from the file has the default of
                    // LightingOrientation.
                    lighting.Orientation = new LightingOrientation();
                    foreach (var angle in member.Elements())
                    {
                        // Angles are 16-bit: 270 is read, 40000 overflows and ends the read.
                        if (angle.Name.LocalName == "HorizontalAngle") lighting.Orientation.HorizontalAngle = XmlConvert.ToInt16(angle.Value);
                        else if (angle.Name.LocalName == "VerticalAngle") lighting.Orientation.VerticalAngle = XmlConvert.ToInt16(angle.Value);
                    }
                    break;
                case "Intensity":
                    // This Intensity is the group of lights; the member of the same name inside
                    // each light is a plain number, read by ReadLight.
                    lighting.Intensity = new LightingIntensityData();
                    foreach (var light in member.Elements())
                    {
                        switch (light.Name.LocalName)
                        {
                            case "AmbientLight": lighting.Intensity.AmbientLight = ReadLight(light); break;
                            case "Light1": lighting.Intensity.Light1 = ReadLight(light); break;
                            case "Light2": lighting.Intensity.Light2 = ReadLight(light); break;
                            case "Light3": lighting.Intensity.Light3 = ReadLight(light); break;
                        }
                    }
                    break;
            }
        }
        return lighting;
    }

    private static LightData ReadLight(XElement element)
    {
        var light = new LightData();
        foreach (var member in element.Elements())
        {
            switch (member.Name.LocalName)
            {
                case "Intensity": light.Intensity = Float(member); break;
                // XML booleans are true, false, 1 and 0 in lower case; "True" throws.
                case "DisplayShadows": light.DisplayShadows = XmlConvert.ToBoolean(member.Value.Trim()); break;
                case "ShadowStrength": light.ShadowStrength = Float(member); break;
            }
        }
        return light;
    }

    private static int Int(XElement element) => XmlConvert.ToInt32(element.Value.Trim());

    /// <summary>
    /// XmlConvert ignores the device's language: "1.5" reads the same everywhere and "1,5" throws.
    /// INF and NaN are valid XML numbers and pass through unchecked.
    /// </summary>
    private static float Float(XElement element) => XmlConvert.ToSingle(element.Value.Trim());

    private static float Component(XElement element, string name)
    {
        // Lower case is tried first, then upper case, so both spellings of a component are read;
        // with both present the lower-case one wins.
        var child = element.Element(name) ?? element.Element(name.ToUpperInvariant());
        // Only an absent component counts as zero; one that is present but empty throws. A vector
        // with X 1.5 and y 2 becomes (1.5, 2, 0).
        return child == null ? 0f : Float(child);
    }

    private static Vector3 Vector(XElement element) => new(Component(element, "x"), Component(element, "y"), Component(element, "z"));

    /// <summary>
    /// An absent w is 0 too, so an empty rotation element gives four zeros, not the identity.
    /// </summary>
    private static Quaternion Rotation(XElement element) =>
        new(Component(element, "x"), Component(element, "y"), Component(element, "z"), Component(element, "w"));

    /// <summary>
    /// A colour without a gets alpha 0.
    /// </summary>
    private static Color Colour(XElement element) =>
        new(Component(element, "r"), Component(element, "g"), Component(element, "b"), Component(element, "a"));

    /// <summary>
    /// The result is in local time: 12:00Z becomes 14:00 on a device two hours ahead of UTC, and a
    /// time without zone is taken as local already.
    /// </summary>
    private static DateTime Date(XElement element) => XmlConvert.ToDateTime(element.Value.Trim(), XmlDateTimeSerializationMode.Local);

    // Categories are written by name; a name (or number) the app does not know, or names joined by commas,
    // read as Undefined.
    private static CategoryType Category(XElement element)
    {
        // Both tests are needed: a name can parse as an enumeration value for which the categories
        // manager has no details.
        if (EnumHelpers.TryParseExact<CategoryType>(element.Value, out var category) && CategoriesManager.Instance.HasCategoryDetails(category))
            return category;
        return CategoryType.Undefined;
    }
}
