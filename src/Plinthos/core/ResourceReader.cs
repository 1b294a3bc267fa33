using Google.FlatBuffers;
using Plinthos.Engine.Device;

namespace Plinthos.Core;

/// <summary>Reads packaged raw resources (built-in models, help animations) for the binary file readers.</summary>
public static class ResourceReader
{
    /// <summary>The resource's bytes in a buffer ready for reading; a missing resource raises.</summary>
    public static ByteBuffer ReadRessources(string pathInResources)
    {
        var bytes = PackagedResources.ReadBytes(pathInResources);
        if (bytes == null) throw new Exception("Failed to read '" + pathInResources + "'");
        return new ByteBuffer(bytes);
    }
}
