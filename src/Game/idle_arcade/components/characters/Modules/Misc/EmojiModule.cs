using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tweening;
using QueltCore.Game.Controllers;
using QueltCore.Game.Settings;
using QueltCore.Game.Views.UI.PopUps;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Misc;

/// <summary>
/// Shows an emoji over the character's head: an "Emoji" image pop-up under the menu that follows
/// <see cref="_emojiPopUpPoint"/>, with its sprite from the default <see cref="EmojiIconsSettings"/>. The pop-up
/// stays until the pop-up framework completes it; while it shows, asking for the same emoji again adds nothing.
/// An unknown id is logged and shows nothing.
/// </summary>
public class EmojiModule : CharacterModule
{
    public const string PopUpId = "Emoji";

    public Transform? _emojiPopUpPoint;
    public float _appearDuration = 0.3f;
    public Ease _appearEase = Ease.OutQuad;

    [Inject] public PopUpsController popUpsController { get; set; } = null!;

    private string? _currId;
    private ImagePopUpView? _popUpView;

    public EmojiIconsSettings? settings => EmojiIconsSettings.def;

    /// <summary>
    /// The pop-up's appear animation appended to <paramref name="seq"/>; <paramref name="seq"/> itself when
    /// <paramref name="id"/> is the one shown; none for an unknown id or when no pop-up could be made.
    /// </summary>
    public Sequence? Show(string id, Sequence? seq)
    {
        if (string.Equals(id, _currId, StringComparison.Ordinal)) return seq;
        var sprite = settings?.Get(id);
        if (sprite is null)
        {
            Log.Error("Not such emoji in list.");
            return null;
        }
        _popUpView = popUpsController.SpawnUnderMenu<ImagePopUpView>(PopUpId);
        if (_popUpView is null) return null;
        _popUpView.SetSprite(sprite);
        _popUpView.worldSpaceConverter.followWorldObject = _emojiPopUpPoint;
        _currId = id;
        var shown = _popUpView;
        shown.onComplete.Once(() =>
        {
            // A later emoji may already have replaced this one.
            if (_popUpView == shown) _currId = null;
        });
        return _popUpView.AppearAnimation(_appearDuration, _appearEase, seq);
    }
}
