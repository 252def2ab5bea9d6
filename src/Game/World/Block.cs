using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.World;

/// <summary>A pooled block that carries its colour; the storage counts it by that colour when it arrives.</summary>
public sealed partial class Block : Component
{
    /// <summary>The block's colour.</summary>
    public BlockType _blockType;

    /// <summary>One mesh per colour, set on the template.</summary>
    public Mesh?[] _blockMeshes = new Mesh?[ColorCount];

    private MeshRenderer? _meshfilter;

    /// <summary>Sets the colour and shows that colour's mesh.</summary>
    public void SetInit(BlockType _type)
    {
        _blockType = _type;
        _meshfilter ??= GetComponent<MeshRenderer>();
        if (_meshfilter is not null && MeshOf(_blockMeshes, (int)_type) is { } mesh) _meshfilter.Mesh = mesh;
    }

    /// <summary>The entry <paramref name="index"/> of a per-colour mesh array, or null when it has none.</summary>
    internal static Mesh? MeshOf(Mesh?[]? meshes, int index) =>
        meshes is not null && index >= 0 && index < meshes.Length ? meshes[index] : null;
}
