using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Game.Save;
using Conveyville.Game.Stage;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Storage;
using Conveyville.Platform.Tasks;
using Conveyville.Platform.Tweens;

namespace Conveyville.Game.World;

/// <summary>
/// The end of the village's conveyor: takes every block the last rail offers, counts it by colour when its
/// move in completes, shows the four counts on the HUD and saves them. Its children "Out_Pos", "In_Pos" and
/// "In_Pos2" are where vehicles leave and come back.
/// </summary>
public sealed partial class BlockStorage : Component
{
    /// <summary>First scale of the squash played on every pull.</summary>
    public Vector3 _scale_1 = new(1, 1.1f, 1);

    /// <summary>Second scale of that squash; the storage stays at it.</summary>
    public Vector3 _scale_2 = new(1.05f, 0.9f, 1.05f);

    /// <summary>Duration of each half of the squash.</summary>
    public float _scaleTime = 0.25f;

    /// <summary>The floating icon shown for each arriving block: four children, one icon per colour.</summary>
    public Template? _floating_Pref;

    /// <summary>Parent of the floating icons; made at the first activation when the scene gives none.</summary>
    public Transform? _floating_Group;

    /// <summary>The stored blocks by colour; replaced by the saved counts at every activation.</summary>
    public int[] _blockCountArray = new int[Block.ColorCount];

    /// <summary>The last rail of the village.</summary>
    public Rail? _prevNode;

    private StageManager? stageManager;
    private Action<Transform>? _arrive;

    /// <summary>The storage's village.</summary>
    public StageManager? Village => stageManager ??= SceneObject.GetComponentInParent<StageManager>();

    /// <summary>The vehicles' exit, the child "Out_Pos".</summary>
    public Transform? OutPos => SceneObject.FindChild(WorldNames.OutPos)?.Transform;

    /// <summary>Where cars (and trains) come back, the child "In_Pos".</summary>
    public Transform? InPos => SceneObject.FindChild(WorldNames.InPos)?.Transform;

    /// <summary>The start of the trains' way back to the exit, the child "In_Pos2".</summary>
    public Transform? InPos2 => SceneObject.FindChild(WorldNames.InPos2)?.Transform;

    /// <summary>Whether at least one count is above 0.</summary>
    public bool HoldsAnyBlock
    {
        get
        {
            foreach (var count in _blockCountArray)
                if (count > 0) return true;
            return false;
        }
    }

    /// <summary>Blocks counted in since the start of the run.</summary>
    public int ReceivedCount { get; private set; }

    /// <summary>Activation step: the floating group, the village, the per-frame loop and the saved counts.</summary>
    protected override void OnEnable()
    {
        if (_floating_Group is null)
        {
            var group = new SceneObject(WorldNames.StorageFloatingGroup, SceneObject);
            group.SetAsLastSibling();
            _floating_Group = group.Transform;
        }
        stageManager ??= SceneObject.GetComponentInParent<StageManager>();
        StartRoutine(Cor_Update());
        LoadData();
        UpdateBlockCount();
    }

    /// <summary>Reads the counts saved under "Stage_{village}_blockCount" (four zeros when absent).</summary>
    public void LoadData()
    {
        // A shorter or longer saved array keeps what fits; a negative count reads as 0.
        _blockCountArray = SavedRange.Counts(GameSave.Store, SaveKey, Block.ColorCount);
    }

    /// <summary>Writes the counts.</summary>
    public void SaveData() => GameSave.Store.Set(SaveKey, _blockCountArray);

    /// <summary>The stored count of <paramref name="colour"/>.</summary>
    public int CountOf(Block.BlockType colour) => IsColour(colour) ? _blockCountArray[(int)colour] : 0;

    /// <summary>Puts <paramref name="count"/> blocks of <paramref name="colour"/> in, then draws and saves the counts.</summary>
    public void Add(Block.BlockType colour, int count)
    {
        if (IsColour(colour) && count > 0)
            _blockCountArray[(int)colour] = (int)Math.Min((long)_blockCountArray[(int)colour] + count, int.MaxValue);
        UpdateBlockCount();
    }

    /// <summary>
    /// Takes up to <paramref name="count"/> blocks of <paramref name="colour"/> out (never below 0), then draws
    /// and saves the counts; answers how many were taken.
    /// </summary>
    public int Take(Block.BlockType colour, int count)
    {
        var taken = 0;
        if (IsColour(colour) && count > 0)
        {
            taken = Math.Max(0, Math.Min(_blockCountArray[(int)colour], count));
            _blockCountArray[(int)colour] -= taken;
        }
        UpdateBlockCount();
        return taken;
    }

    /// <summary>
    /// Draws the counts on the HUD when this is the village shown, and saves them; does nothing while the
    /// storage's own object is switched off. <see cref="Add"/> and <see cref="Take"/> call it.
    /// </summary>
    public void UpdateBlockCount()
    {
        if (!SceneObject.ActiveSelf) return;
        // A block that lands after a village change must not draw this village's counts over the one shown.
        Span<char> digits = stackalloc char[12];
        if (Managers._gameUi is { } hud && Managers.Game?.currentStageManager == Village)
            for (var i = 0; i < Block.ColorCount && i < hud._blockCountTexts.Length; i++)
                if (hud._blockCountTexts[i] is { } text) text.SetContent(NumberText.Of(_blockCountArray[i], digits));
        SaveData();
    }

    /// <summary>The per-frame loop: from the frame after the activation, takes the last rail's block whenever it is ready.</summary>
    public IEnumerator<Wait?> Cor_Update()
    {
        while (true)
        {
            yield return null;
            if (_prevNode is { _isReady: true, _currentBlock: { } block } rail)
            {
                PullBlock(block);
                rail._currentBlock = null;
            }
        }
    }

    /// <summary>Squashes the storage and moves the block in; the block counts when its move completes.</summary>
    public void PullBlock(Transform _block)
    {
        Tween.Sequence()
            .Append(Transform.DoScale(_scale_1, _scaleTime).SetEase(Ease.Linear))
            .Append(Transform.DoScale(_scale_2, _scaleTime).SetEase(Ease.Linear))
            .SetTarget(Transform)
            .SetRecyclable();
        var speed = Managers.Game?.currentStageManager?._railSpeed ?? StageManager.BaseRailSpeed;
        // A rail move still running under the boost would pull the block back out.
        Tweening.Kill(_block);
        _block.DoMove(Transform.Position + Vector3.UnitY, speed).OnComplete(_arrive ??= Arrive, _block).SetRecyclable();
    }

    /// <summary>Shows the floating icon of colour <paramref name="_num"/> above the storage.</summary>
    public void Floating_Text(int _num)
    {
        if (_floating_Pref is null || _floating_Group is null) return;
        var icon = Managers.Pool.Pop(_floating_Pref, _floating_Group);
        var obj = icon.SceneObject;
        obj.Transform.LocalScale = new Vector3(0.01f);
        obj.SetAsLastSibling();
        for (var i = 0; i < obj.ChildCount && i < Block.ColorCount; i++) obj.GetChild(i).SetActive(i == _num);
        obj.Transform.LocalPosition = new Vector3(0, 4, 0);
        obj.Transform.DoLocalMoveZ(1, 1).SetEase(Ease.OutCirc).OnComplete(PoolReturn.Push, icon).SetRecyclable();
    }

    private void Arrive(Transform block)
    {
        var colour = block.SceneObject.GetComponent<Block>() is { } b ? (int)b._blockType : 0;
        _blockCountArray[colour]++;
        ReceivedCount++;
        if (block.SceneObject.GetComponent<Poolable>() is { } poolable) PoolReturn.Push(poolable);
        Floating_Text(colour);
        UpdateBlockCount();
        OnBlockArrived();
    }

    private bool IsColour(Block.BlockType colour) => (uint)colour < (uint)_blockCountArray.Length;

    private SaveKey<int[]> SaveKey => SaveKeys.Village(Village?._stageLevel ?? 0).BlockCount;
}
