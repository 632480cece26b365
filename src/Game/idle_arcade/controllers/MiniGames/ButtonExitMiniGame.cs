using QueltCore.Game.Views.UI.Controls;

namespace QueltSDK.Modules.IdleArcade.Controllers.MiniGames;

/// <summary>The button that leaves the running mini game; shown by the game's controller while it plays.</summary>
public class ButtonExitMiniGame : SingleButtonView;
