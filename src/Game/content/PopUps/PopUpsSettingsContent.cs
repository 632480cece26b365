/*
 * Assembles the pop-up catalogue by extending the currency list with the not-enough text and the
 * speak bubble entry. The text pop-up is built in code as a template whose view component holds a
 * direct reference to its label.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QueltCore.Content.Currencies;
using QueltCore.Game.Settings.Modules;
using QueltCore.Game.Views.UI.PopUps;

namespace QueltCore.Content.PopUps;

/// <summary>The pop-ups catalogue as shipped: the currencies' flying icons and donate button, the not-enough text and the bank's speak bubble.</summary>
public static class PopUpsSettingsContent
{
    public static readonly Color NotEnoughColor = new(1f, 0.35f, 0.3f);

    public static PopUpsGCSModule Module()
    {
        var popUps = CurrencyTemplatesContent.PopUps();
        // Calling Module again builds another not-enough template, as nothing is cached here.
        popUps.Add(new PopUpsGCSModule.PopUpData { prefab = NotEnoughText() });
        popUps.Add(QueltCore.Content.BankDialogs.SpeakBubbleContent.Entry());
        return new PopUpsGCSModule { popUps = popUps };
    }

    private static GameObject NotEnoughText()
    {
        var root = GameObject.CreateTemplate(nameof(NotEnoughCurrencyPopUpView), true);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(420f, 70f);
        var view = root.AddComponent<NotEnoughCurrencyPopUpView>();
        // The text lives on a child object, while the view sits on the root.
        var text = new GameObject("Text", root.Transform).AddComponent<Text>();
        text.GameObject.AddComponent<RectTransform>().SizeDelta = new Vector2(420f, 70f);
        text.FontSize = 40;
        text.Color = NotEnoughColor;
        text.Alignment = TextAnchor.MiddleCenter;
        // The text must not take touches meant for the controls beneath it.
        text.RaycastTarget = false;
        view._text = text;
        return root;
    }
}
