using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using GameCore.GameScene.Components.Products;
using Engine.Rendering;
using QueltCore.Content.Currencies;
using QueltCore.Content.GameScene;
using QueltCore.Content.IdleArcade;
using QueltSDK.Modules.IdleArcade.DataConfigs;
using static Engine.Rendering.PrimitiveType;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank's three product kinds, each a vault product that pays <see cref="BankTuning"/>'s deposit when the player
/// puts it into the vault: a bag of coins (the first desk's kind), a cut gem (the second's) and a gold ingot (the
/// third's). Templates are made once per content set; the product pool clones them.
/// </summary>
public sealed class BankProductsContent
{
    public const string CoinId = "BankCoin";
    public const string GemId = "BankGem";
    public const string IngotId = "BankIngot";

    /// <summary>What one product of each kind pays into the vault's money storage when deposited.</summary>
    public const int CoinDeposit = 1;
    public const int GemDeposit = 2;
    public const int IngotDeposit = 3;

    public BankProductsContent()
    {
        var icons = CurrencyTextIcons.Register();
        Coin = Kind<VaultProduct>(CoinId, BankLook.Coin, CoinDeposit, CoinLook, icons.Find(CurrencyTextIcons.CoinName, -1));
        Gem = Kind<GemProduct>(GemId, BankLook.Gem, GemDeposit, GemLook, icons.Find(CurrencyTextIcons.GemName, -1));
        Ingot = Kind<IngotProduct>(IngotId, BankLook.Ingot, IngotDeposit, IngotLook, IconsContent.Badge(IngotId, BankLook.Ingot, IconsContent.Glyph.Bar));
        All = [Coin, Gem, Ingot];
    }

    public ProductDataConfig Coin { get; }
    public ProductDataConfig Gem { get; }
    public ProductDataConfig Ingot { get; }

    /// <summary>Desk i's kind is <c>All[i]</c>.</summary>
    public ProductDataConfig[] All { get; }

    // The panels and task cards show the kind's icon: the coin and gem the texts show, a badge for the ingot.
    private static ProductDataConfig Kind<T>(string id, Color color, int deposit, Action<Transform, Color> look, Sprite? icon) where T : VaultProduct
    {
        var template = GameObject.CreateTemplate("Product_" + id, true);
        look(template.Transform, color);
        var config = new ProductDataConfig { id = id, icon = icon ?? IdleArcadeTestParts.Swatch(id, color) };
        var view = template.AddComponent<T>();
        view._dataConfig = config;
        view.paymentForCollectInVault = deposit;
        config.viewPrefab = view;
        return config;
    }

    private static void CoinLook(Transform root, Color color)
    {
        ContentShapes.Shape(root, Sphere, "Bag", new Vector3(0f, 0.22f, 0f), new Vector3(0.42f, 0.4f, 0.42f), new Color(0.75f, 0.62f, 0.4f, 1f));
        ContentShapes.Shape(root, Cylinder, "Tie", new Vector3(0f, 0.42f, 0f), new Vector3(0.18f, 0.05f, 0.18f), BankLook.Brass);
        // A coin on either face and one on the knot: whichever way the bag is turned, the camera sees gold on it.
        foreach (var z in new[] { -0.2f, 0.2f })
            ContentShapes.Shape(root, Cylinder, "Coin", new Vector3(0f, 0.22f, z), new Vector3(0.24f, 0.02f, 0.24f), new Vector3(90f, 0f, 0f), color);
        ContentShapes.Shape(root, Cylinder, "Top Coin", new Vector3(0f, 0.47f, 0f), new Vector3(0.2f, 0.02f, 0.2f), color);
    }

    private static void GemLook(Transform root, Color color)
    {
        ContentShapes.Shape(root, Cube, "Gem", new Vector3(0f, 0.2f, 0f), new Vector3(0.28f), new Vector3(45f, 0f, 45f), color);
        ContentShapes.Shape(root, Cube, "Shine", new Vector3(0.06f, 0.3f, -0.06f), new Vector3(0.08f), new Vector3(45f, 0f, 45f), Color.White);
    }

    private static void IngotLook(Transform root, Color color)
    {
        ContentShapes.Shape(root, Cube, "Bar", new Vector3(0f, 0.1f, 0f), new Vector3(0.5f, 0.2f, 0.26f), color);
        ContentShapes.Shape(root, Cube, "Top", new Vector3(0f, 0.22f, 0f), new Vector3(0.4f, 0.05f, 0.18f), color * 0.85f + Color.White * 0.15f);
    }
}
