using QueltSDK.Modules.IdleArcade.Components.Products;

namespace QueltSDK.Modules.IdleArcade.Controllers.Products;

/// <summary>Hands a product to an acceptor it knows how to serve; calls onComplete when the hand-over is done.</summary>
public interface IProductAcceptHandler
{
    bool CanAcceptProduct(IProductAcceptor acceptor, ProductView product);

    void AcceptProduct(IProductAcceptor acceptor, ProductView product, Action onComplete);
}
