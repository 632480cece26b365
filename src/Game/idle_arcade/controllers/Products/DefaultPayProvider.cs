using QueltSDK.Modules.IdleArcade.Settings;

namespace QueltSDK.Modules.IdleArcade.Controllers.Products;

/// <summary>The payment is the balance value of the settings' default payment config for the modifier; 0 without one.</summary>
public class DefaultPayProvider : IPayProvider
{
    public int GetPayment(int modifier)
    {
        var settings = IdleArcadeSettings.def;
        var config = settings ? settings!.defaultPaymentConfig : null;
        return config ? config!.valueConfig.CalculateToInt(modifier) : 0;
    }
}
