using QueltCore.Tools;

namespace GameCore.GameScene.UI.Dialogs;

/// <summary>How the bank's dialogs write an amount: the idle number format with two digits, thousands shortened.</summary>
public static class BankAmountText
{
    public static string Of(int value) => TextFormatter.ToIdleFormat(value, 2, 1);

    public static string Of(float value) => TextFormatter.ToIdleFormat(value, 2, 1);
}
