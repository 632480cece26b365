using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using GameCore.GameScene.Misc;

namespace GameCore.GameScene.Components;

/// <summary>
/// While the main character (tag "MainCharacter") stands in this object's trigger, each item's renderers show its
/// <see cref="Item.switchTo"/> material in slot <see cref="Item.index"/>; leaving puts <see cref="Item.original"/> back.
/// Other colliders change nothing.
/// </summary>
public class SwitchMaterialTrigger : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    public sealed class Item
    {
        public int index;
        public Material? original;
        public Material? switchTo;
        public List<Renderer> renderers = new();
    }

    public List<Item> _items = new();

    public void OnTriggerEnter(Collider other)
    {
        if (IsMain(other)) Apply(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsMain(other)) Apply(false);
    }

    private static bool IsMain(Collider other) => other && other.GameObject.CompareTag(GCStr.MainCharacter);

    private void Apply(bool switched)
    {
        foreach (var item in _items)
            foreach (var renderer in item.renderers)
                if (renderer) renderer.SetSharedMaterial(item.index, switched ? item.switchTo : item.original);
    }
}
