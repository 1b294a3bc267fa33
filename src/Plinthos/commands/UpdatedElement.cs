namespace Plinthos.Commands;

/// <summary>What a multi-element command changed on one element: its id and the values before and after.</summary>
public sealed class UpdatedElement<T>
{
    public UpdatedElement(int id, T previousValue, T newValue)
    {
        Id = id;
        this.previousValue = previousValue;
        this.newValue = newValue;
    }

    public int Id { get; }
    public T previousValue { get; }
    public T newValue { get; }

    public override string ToString() => "Id: " + Id + " previousValue: " + previousValue + " newValue: " + newValue;
}
