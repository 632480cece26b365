namespace QueltSDK.Modules.IdleArcade.Controllers.Products;

/// <summary>The price of a payment for a modifier.</summary>
public interface IPayProvider
{
    int GetPayment(int modifier);
}
