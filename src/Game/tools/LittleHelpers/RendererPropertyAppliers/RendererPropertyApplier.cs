using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers.RendererPropertyAppliers;

/// <summary>Base of the components that override one colour of chosen renderer materials per renderer.</summary>
public class RendererPropertyApplier : Behaviour
{
    /// <summary>One material of one renderer, with the colour property to override and its cached block.</summary>
    public class Entry
    {
        public Renderer? renderer;
        public int materialIndex;
        public string materialPropertyNameId = Material.ColorProperty;
        public MaterialPropertyBlock? materialPropertyBlock;

        /// <summary>
        /// Overrides the property with the material's own colour plus <paramref name="add"/>, its alpha then times
        /// <paramref name="alphaFactor"/>. Entries missing a renderer or material are skipped.
        /// </summary>
        internal void Apply(Color add, float alphaFactor)
        {
            if (!renderer) return;
            if (renderer!.GetSharedMaterial(materialIndex) is not { } material) return;
            var block = materialPropertyBlock ??= new MaterialPropertyBlock();
            var c = material.GetColor(materialPropertyNameId) + add;
            block.SetColor(materialPropertyNameId, new Color(c.R, c.G, c.B, c.A * alphaFactor));
            renderer.SetPropertyBlock(block, materialIndex);
        }

        internal void Remove()
        {
            if (renderer) renderer!.SetPropertyBlock(null, materialIndex);
        }
    }

    public List<Entry> _entries = new();
    internal bool _applyInEditMode;

    /// <summary>Drops every override, so the renderers show their materials unchanged.</summary>
    public void RemoveMPBs()
    {
        foreach (var entry in _entries) entry.Remove();
    }
}
