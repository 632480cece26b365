using QueltSDK.Modules.IdleArcade.Components.MiniGames;

namespace QueltCore.Content.IdleArcade;

/// <summary>The back room's mini game: a wheel that spins while the game plays. The builder sets the wheel.</summary>
public class LuckyWheelView : MiniGameView
{
    public Engine.Core.Transform _wheel = null!;

    public Engine.Core.Transform wheel => _wheel;
}
