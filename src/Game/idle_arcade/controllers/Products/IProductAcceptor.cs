namespace QueltSDK.Modules.IdleArcade.Controllers.Products;

/// <summary>Marker of anything that can receive products.</summary>
public interface IProductAcceptor;
