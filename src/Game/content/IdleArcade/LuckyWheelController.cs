using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Models.GameCurrencies;
using QueltSDK.Modules.IdleArcade.Controllers.MiniGames;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;

namespace QueltCore.Content.IdleArcade;

/// <summary>
/// The lucky wheel: once the game plays, the wheel spins for <see cref="MiniGameSeconds"/>, then the prize is
/// earned and the game stops by itself. Leaving early with the exit button stops the spin and pays nothing.
/// </summary>
public class LuckyWheelController : MiniGameController<LuckyWheelView>
{
    public const string PrizeResource = "LuckyWheel";

    [Inject] public PlayerSoftCurrencyCollectModel coins = null!;

    /// <summary>Prizes paid since the scene started.</summary>
    public int wins { get; private set; }

    protected override void OnPlay()
    {
        base.OnPlay();
        var wheel = miniGame.wheel;
        wheel.TweenLocalRotate(wheel.LocalEulerAngles + new System.Numerics.Vector3(0f, 1080f, 0f), MiniGameSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.OutCubic).SetId(this).SetLink(wheel.GameObject).OnComplete(Win);
    }

    protected override void OnStop()
    {
        Tween.Kill(this);
        base.OnStop();
    }

    private void Win()
    {
        if (!isPlaying) return;
        wins++;
        coins.Earn(MiniGamePrize, PrizeResource, miniGame.GameObject.Name, true);
        runController.StopActive();
    }
}
