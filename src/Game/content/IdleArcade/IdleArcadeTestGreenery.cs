/*
 * Dresses the scene by walking two fixed position tables, trees first and then bushes, and placing
 * primitives through Shape under one root object. A single running index picks sizes and greens,
 * so adding or reordering a spot changes the look of those after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using static QueltCore.Content.IdleArcade.IdleArcadeTestParts;
using static QueltCore.Content.IdleArcade.IdleArcadeTestTuning;

namespace QueltCore.Content.IdleArcade;

/// <summary>The test scene's greenery: trees and bushes on the grass round the shop, three leaf greens in turn.</summary>
public static class IdleArcadeTestGreenery
{
    /// <summary>Trees and bushes round the shop's edges (no colliders: they are only to look at).</summary>
    public static void Build(Scene scene)
    {
        var trees = scene.CreateObject("Greenery");
        Color[] leaves = [new(0.25f, 0.55f, 0.25f, 1f), new(0.3f, 0.62f, 0.3f, 1f), new(0.2f, 0.5f, 0.3f, 1f)];
        var i = 0;
        foreach (var at in TreeSpots)
        {
            // Sizes cycle 1, 1.25, 1.5; with three greens as well, each size keeps one green.
            // Heights scale too: at 1.5 the crown's centre is 2.55 up.
            var size = 1f + (i % 3) * 0.25f;
            Shape(scene, trees, PrimitiveType.Cylinder, "Trunk", at + new Vector3(0f, 0.6f * size, 0f), new Vector3(0.3f, 0.6f * size, 0.3f), WoodColor);
            Shape(scene, trees, PrimitiveType.Sphere, "Crown", at + new Vector3(0f, 1.7f * size, 0f), new Vector3(1.5f * size), leaves[i % leaves.Length]);
            i++;
        }
        // The index carries on from the trees: after 12 of them the first bush gets 12 % 3 = 0,
        // the first green.
        foreach (var at in BushSpots)
            Shape(scene, trees, PrimitiveType.Sphere, "Bush", at + new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.6f, 0.9f), leaves[i++ % leaves.Length] * 1.1f);
    }

    /// <summary>
    /// Ground points with y = 0, as Build adds the heights.
    /// </summary>
    private static readonly Vector3[] TreeSpots =
    [
        new(-9f, 0f, -5f), new(-5f, 0f, -7.5f), new(0.5f, 0f, -8.5f), new(5.5f, 0f, -7f), new(9.5f, 0f, -4.5f),
        new(9.5f, 0f, 2f), new(10f, 0f, 8f), new(-13.5f, 0f, 10.5f), new(-9f, 0f, 11f), new(12.5f, 0f, 11f),
        new(-12f, 0f, -2f), new(13f, 0f, -1f),
    ];

    private static readonly Vector3[] BushSpots =
    [
        new(-7.2f, 0f, -2.2f), new(-3f, 0f, -5f), new(3f, 0f, -5.2f), new(7.5f, 0f, -2f), new(7.8f, 0f, 5.5f),
        new(-7.2f, 0f, 9.5f), new(7.6f, 0f, 10.8f), new(-2f, 0f, -9.5f),
    ];
}
