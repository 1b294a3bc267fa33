using System.Runtime.InteropServices;

namespace Plinthos.Desktop;

/// <summary>A growable array of plain values that keeps its storage between frames and compares byte for byte.</summary>
internal sealed class Buffer<T> where T : unmanaged
{
    private T[] items = new T[64];

    public int Count { get; private set; }

    public Span<T> Span => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in T item)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    /// <summary>Same count and the same bytes (a difference in padding only makes a needless redraw).</summary>
    public bool SameAs(Buffer<T> other) =>
        Count == other.Count && MemoryMarshal.AsBytes(Span).SequenceEqual(MemoryMarshal.AsBytes(other.Span));
}
