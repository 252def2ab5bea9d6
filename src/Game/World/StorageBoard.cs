using Conveyville.Game.Framework;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.World;

/// <summary>The sign on the storage that shows its four counts in the world.</summary>
public sealed class StorageBoard : Component
{
    /// <summary>One text per block colour.</summary>
    public Text?[] _texts = new Text?[Block.ColorCount];

    private readonly int[] _shown = [-1, -1, -1, -1];
    private BlockStorage? _storage;

    /// <inheritdoc />
    protected override void OnEnable() => _storage = GetComponent<BlockStorage>();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_storage is null) return;
        var counts = _storage._blockCountArray;
        Span<char> digits = stackalloc char[12];
        for (var i = 0; i < _texts.Length && i < counts.Length && i < _shown.Length; i++)
        {
            if (counts[i] == _shown[i] || _texts[i] is not { } text) continue;
            _shown[i] = counts[i];
            text.SetContent(NumberText.Of(counts[i], digits));
        }
    }
}
