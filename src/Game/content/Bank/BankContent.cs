using Engine.Assets;
using Engine.Core;
using GameCore.GameScene.Floor;
using QueltCore.Content.BankEffects;
using QueltCore.Content.GameScene;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank's content in one place: its products, its visitors, and the bank floor of the level's floor group
/// (<see cref="GameSceneContent.BankFloorId"/>, played by <see cref="SceneName"/>). <see cref="Register"/> (once at
/// start-up, after the level content whose group holds the floor) registers the floor's template at its reference
/// and the bank's effects; <see cref="Unregister"/> takes them back.
/// </summary>
public sealed class BankContent
{
    public const string SceneName = GameSceneContent.BankSceneName;

    private static BankContent? s_registered;
    private readonly List<string> _paths = new();

    private BankContent(LevelFloorDataConfig floor)
    {
        Floor = floor;
        Products = new BankProductsContent();
        Visitors = BankVisitorsContent.Templates(Products);
    }

    /// <summary>The set registered last and not taken back.</summary>
    public static BankContent? Registered => s_registered;

    public LevelFloorDataConfig Floor { get; }

    public BankProductsContent Products { get; }

    public QueltSDK.Modules.IdleArcade.DataConfigs.VisitorPrefabsDataConfig Visitors { get; }

    /// <summary>A new template of the bank floor.</summary>
    public GameObject BuildFloor() => new BankFloorBuilder(this).Build();

    public static BankContent Register(GameSceneContent level)
    {
        var floor = level.Gameplay.levelFloorGroup.GetBy(GameSceneContent.BankFloorId)
            ?? throw new InvalidOperationException($"The level's floor group has no floor '{GameSceneContent.BankFloorId}'.");
        var content = new BankContent(floor);
        content._paths.AddRange(BankEffectsContent.Register());
        Resources.Register(floor.floorReference.RuntimeKey, content.BuildFloor);
        content._paths.Add(floor.floorReference.RuntimeKey);
        s_registered = content;
        return content;
    }

    public void Unregister()
    {
        foreach (var path in _paths) Resources.Unregister(path);
        _paths.Clear();
        if (ReferenceEquals(s_registered, this)) s_registered = null;
    }
}
