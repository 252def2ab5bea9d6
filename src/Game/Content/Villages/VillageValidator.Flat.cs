using System.Numerics;
using Conveyville.Game.Stage;
using Conveyville.Platform.Rendering;

namespace Conveyville.Game.Content.Villages;

public static partial class VillageValidator
{
    /// <summary>Least height between two level tops that overlap, so the depth buffer keeps them apart from the main view.</summary>
    public const float FlatTopGap = 0.0015f;

    /// <summary>How thick a part may be to count as flat: patches, plots, roads and their markings.</summary>
    public const float FlatThickness = 0.1f;

    private readonly record struct FlatTop(string Name, float Height, GroundRect Rect, Color Tint, Color Color, TextureKind Texture);

    // Two flat parts' tops at one height over the same ground flicker where they differ in look; one plain colour on
    // both shows the same either way.
    private static void CheckFlatTops(StageManager village, Action<string, string> report)
    {
        var tops = new List<FlatTop>();
        foreach (var renderer in village.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh) continue;
            var world = renderer.Transform.LocalToWorld;
            foreach (var part in mesh.Parts)
            {
                if (part.Shape is not (PrimitiveShape.Cube or PrimitiveShape.Cylinder or PrimitiveShape.Plane)) continue;
                var matrix = part.LocalMatrix * world;
                var up = Vector3.TransformNormal(Vector3.UnitY, matrix);
                if (up.Y <= 0 || MathF.Abs(up.X) + MathF.Abs(up.Z) > 1e-4f * up.Y) continue;
                var half = part.Shape switch { PrimitiveShape.Plane => 0f, PrimitiveShape.Cylinder => 1f, _ => 0.5f };
                var top = Vector3.Transform(new Vector3(0, half, 0), matrix).Y;
                if (top - Vector3.Transform(new Vector3(0, -half, 0), matrix).Y > FlatThickness) continue;
                var rect = Footprints.OfPart(part, world);
                if (rect.Size.X <= 0 || rect.Size.Y <= 0) continue;
                tops.Add(new(renderer.SceneObject.Name, top, rect, renderer.Color, part.Color, renderer.Texture));
            }
        }
        tops.Sort((a, b) => a.Height.CompareTo(b.Height));
        for (var i = 0; i < tops.Count; i++)
            for (var j = i + 1; j < tops.Count && tops[j].Height - tops[i].Height < FlatTopGap; j++)
            {
                var (a, b) = (tops[i], tops[j]);
                if (a.Texture == TextureKind.None && b.Texture == TextureKind.None && a.Color == b.Color && a.Tint == b.Tint) continue;
                if (a.Rect.Overlaps(b.Rect))
                    report("FlatTopsApart", $"the tops of {a.Name} at {a.Rect} and {b.Name} at {b.Rect} lie at one height {a.Height:0.000}");
            }
    }
}
