using Engine.UI;

namespace QueltSDK.Modules.IdleArcade.PopUps;

/// <summary>A filling pop-up with an icon: the wait before an interaction, or a unit's processing.</summary>
public class InteractPopUp : IconPopUp
{
    public List<Image> _fillImages = [];
    public float _fillAmount;

    /// <summary>Clamped to [0, 1] and shown on every fill image.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Math.Clamp(value, 0f, 1f);
            foreach (var image in _fillImages) image.FillAmount = _fillAmount;
        }
    }
}
