using Engine.Diagnostics;
using QueltCore.Game.Controllers;
using QueltSDK.Modules.IdleArcade.Components.Products;

namespace QueltSDK.Modules.IdleArcade.Controllers.Products;

/// <summary>Routes a product handed to an acceptor to the first handler, in list order, that can take it.</summary>
public class ProductsAcceptController : CoreController
{
    public readonly List<IProductAcceptHandler> productAcceptHandlers = [];

    /// <summary>False, with "Can't find acceptor for product " and the id logged, when no handler can take it.</summary>
    public bool TryAccept(IProductAcceptor acceptor, ProductView product, Action onComplete)
    {
        foreach (var handler in productAcceptHandlers)
        {
            if (!handler.CanAcceptProduct(acceptor, product)) continue;
            handler.AcceptProduct(acceptor, product, onComplete);
            return true;
        }
        Log.Error("Can't find acceptor for product " + product.id);
        return false;
    }
}
