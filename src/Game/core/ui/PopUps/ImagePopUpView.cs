/*
 * Adds an optional image to the pooled pop-up base; setting a sprite without an image does
 * nothing.
 */
using Engine.Rendering;
using Engine.UI;

namespace QueltCore.Game.Views.UI.PopUps;

/// <summary>A pop-up showing a sprite at a given size.</summary>
public class ImagePopUpView : PopUpView
{
    internal Image? _image;
    private RectTransform? _rtCached;

    public Image? image => _image;

    private RectTransform rt => _rtCached ? _rtCached! : _rtCached = rectTransform;

    public void SetSprite(Sprite? sprite)
    {
        if (_image) _image!.Sprite = sprite;
    }

    /// <summary>
    /// Sets each axis through the current anchors, so the given size holds even when the anchors
    /// are stretched.
    /// </summary>
    public void SetSize(float width, float height)
    {
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
    }
}
