using Engine.Core;

namespace QueltCore.Game.Views.UI.Controls.UpgradePropertyViews;

/// <summary>The row of the upgrades window that shows one upgrade.</summary>
public class UpgradePropertyView : Behaviour;
