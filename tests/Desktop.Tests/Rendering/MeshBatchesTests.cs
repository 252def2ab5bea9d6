/*
 * Checks that MeshBatches numbers its buckets one to one: Of turns shape, pattern and solidity
 * into a number, and ShapeOf and PatternOf lead back from it. The loops gather the numbers for the
 * order and completeness checks at the end.
 */
namespace Conveyville.Desktop.Tests.Rendering;

public sealed class MeshBatchesTests
{
    [Fact]
    public void Every_shape_and_pattern_has_a_bucket_of_its_own_and_every_solid_bucket_comes_before_every_flat_one()
    {
        var seen = new HashSet<int>();
        // Below the lowest bucket, 0, so the first solid one replaces it.
        var lastSolid = -1;
        var firstFlat = int.MaxValue;
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
            foreach (var pattern in Enum.GetValues<TextureKind>())
                foreach (var solid in new[] { true, false })
                {
                    var bucket = MeshBatches.Of(shape, pattern, solid);
                    Assert.InRange(bucket, 0, MeshBatches.Count - 1);
                    Assert.True(seen.Add(bucket), $"{shape} {pattern} {solid} shares a bucket");
                    Assert.Equal(shape, MeshBatches.ShapeOf(bucket));
                    Assert.Equal(pattern, MeshBatches.PatternOf(bucket));
                    if (solid) lastSolid = Math.Max(lastSolid, bucket);
                    else firstFlat = Math.Min(firstFlat, bucket);
                }
        Assert.True(lastSolid < firstFlat);
        // The numbers are distinct and lie in 0 to Count - 1, so an equal count means no bucket is
        // left unused.
        Assert.Equal(MeshBatches.Count, seen.Count);
    }
}
