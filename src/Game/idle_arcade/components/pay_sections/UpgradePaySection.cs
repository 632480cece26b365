namespace QueltSDK.Modules.IdleArcade.Components.PaySections;

/// <summary>The pay section of an upgrade: bought level by level.</summary>
public class UpgradePaySection : PaySectionWithPaySpot;
