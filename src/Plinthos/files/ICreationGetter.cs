using Plinthos.Model;

namespace Plinthos.Files;

/// <summary>Loads a stored creation into a document; every failure is a code, never an exception.</summary>
public interface ICreationGetter
{
    /// <summary>The creation stored under <paramref name="nameOrPath"/>, with the code of the read; the document is null or empty on failure.</summary>
    LoadingReturnedCode LoadCreation(string nameOrPath, out SavedData savedData);
}
