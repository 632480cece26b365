using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Components;
using QueltCore.Game.Levels;

namespace QueltCore.Game.Controllers.Ads.Single;

/// <summary>In-play ads: the runner is initialised once and handed the level's in-play spots at every level start.</summary>
public class InPlayAdUnitController : AdUnitController
{
    [Inject(Optional = true)] public IAdsInPlayRunner? runner { get; private set; }

    public override bool canRun => runner is not null && adsController.IsDataTrackingAllowed();

    protected override void InitializeInternal() => runner?.Initialize();

    protected override void StartInternal(Level level)
    {
        if (runner is null) return;
        var spots = new List<InPlaySpot>();
        level.GameObject.GetComponentsInChildren(true, spots);
        Log.Info($"InPlay Spots: {spots.Count}");
        runner.Run(spots);
    }
}
