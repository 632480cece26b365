using System.Reflection;
using QueltCore.Game.Settings;

namespace Game.Tests.Scene;

/// <summary>
/// Copies the values of a settings asset into another of its class. A settings class keeps the first asset it
/// loads for the whole process, so a fixture that wants other values writes them into that asset instead of
/// registering a new one.
/// </summary>
internal static class SettingsValues
{
    public static T Copy<T>(T from, T to)
        where T : SettingsSO
    {
        for (var type = typeof(T); type is not null && type != typeof(SettingsSO); type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                field.SetValue(to, field.GetValue(from));
        return to;
    }
}
