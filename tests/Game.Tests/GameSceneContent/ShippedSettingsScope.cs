using System.Reflection;
using QueltCore.Content;
using QueltCore.Game.Settings;

namespace Game.Tests.LevelContent;

/// <summary>
/// Puts the framework's settings as shipped for the length of a test that plays a real scene, and puts back what
/// was there. The settings defaults live for the whole process and other tests replace their modules (or register
/// empty settings before the shipped ones), so a scene test cannot rely on what it finds.
/// </summary>
internal sealed class ShippedSettingsScope : IDisposable
{
    private static readonly FieldInfo[] Modules = typeof(GameCoreNewSettings)
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);

    private readonly object?[] _modulesBefore;
    private readonly GameCoreSettings.Controls _controlsBefore;

    public ShippedSettingsScope()
    {
        SettingsContent.Register();
        var live = GameCoreNewSettings.def!;
        var shipped = Engine.Assets.Resources.Load<GameCoreNewSettings>(Settings<GameCoreNewSettings>.resourcePath)!;
        _modulesBefore = Modules.Select(f => f.GetValue(live)).ToArray();
        foreach (var field in Modules) field.SetValue(live, field.GetValue(shipped));
        _controlsBefore = GameCoreSettings.def!.controls;
        GameCoreSettings.def!.controls = SettingsContent.Core().controls;
    }

    public void Dispose()
    {
        var live = GameCoreNewSettings.def!;
        for (int i = 0; i < Modules.Length; i++) Modules[i].SetValue(live, _modulesBefore[i]);
        GameCoreSettings.def!.controls = _controlsBefore;
    }
}
