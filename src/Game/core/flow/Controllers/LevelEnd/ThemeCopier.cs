using System.Reflection;
using Engine.Core;
using QueltCore.Game.DataConfigs;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Copies a theme asset so a level can change and dispose its own instance. The engine only copies scene objects,
/// so this makes a fresh asset of the same class (its own identity) and copies the fields declared from
/// <see cref="DataConfig"/> down, [NonSerialized] ones excepted; references are shared, as with an asset copy.
/// </summary>
public static class ThemeCopier
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static T Copy<T>(T original) where T : QCTheme
    {
        ArgumentNullException.ThrowIfNull(original);
        var type = original.GetType();
        var copy = (T)(Activator.CreateInstance(type, nonPublic: true)
            ?? throw new InvalidOperationException("Can't create a " + type.Name + "."));
        for (var t = type; t is not null && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Declared))
            {
                if (field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute))) continue;
                field.SetValue(copy, field.GetValue(original));
            }
        }
        return copy;
    }
}
