namespace Engine.Injection;

/// <summary>Marks an optional member with nothing bound: the member keeps the value it had.</summary>
internal sealed class Unbound
{
    public static readonly Unbound Value = new();

    private Unbound() { }
}
