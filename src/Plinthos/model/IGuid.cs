namespace Plinthos.Model;

/// <summary>A document with an identity that is given once.</summary>
public interface IGuid
{
    /// <summary>Gives the document a new identity when it has none; true when it did.</summary>
    bool SetGuidIfNull();
}
