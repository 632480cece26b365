namespace QueltCore.Game.Controllers.Ads.Commands;

/// <summary>Marker base of commands that run an ad; nothing derives from it yet.</summary>
public abstract class AdRunCommand : CoreController;
