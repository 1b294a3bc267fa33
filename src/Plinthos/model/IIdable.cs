namespace Plinthos.Model;

/// <summary>Something known by an element id.</summary>
public interface IIdable
{
    int Id();
}
