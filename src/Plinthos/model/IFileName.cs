namespace Plinthos.Model;

/// <summary>A document that knows the file it was read from or is written to.</summary>
public interface IFileName
{
    void SetFileName(string fileName);
}
