using Engine.Core;
using Engine.UI;

namespace QueltCore.Game.Views.UI.Controls.DataPanels;

/// <summary>A panel that shows one label.</summary>
public class LabelDataPanel : Behaviour
{
    public Text _txtLabel = null!;

    public Text txtLabel => _txtLabel;

    public void SetLabel(string value) => _txtLabel.Value = value;
}
