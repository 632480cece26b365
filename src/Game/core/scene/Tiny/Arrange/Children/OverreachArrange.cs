namespace QueltCore.Game.Tiny.Arrange.Children;

/// <summary>What an arranger does with children beyond its available points.</summary>
public enum OverreachArrange
{
    /// <summary>Extra children get no position and are reset.</summary>
    None = 0,

    /// <summary>The points are reused from the first one, in a cycle.</summary>
    FromStart = 1,

    /// <summary>Extra children share the last point.</summary>
    ToTheEnd = 2,
}
