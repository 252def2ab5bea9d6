using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Game.Save;
using Conveyville.Game.Session;
using Conveyville.Game.Stage;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.World;

/// <summary>
/// A destination of the vehicles and a goal of the village: it takes blocks of one colour until it holds its
/// required number, then completes, tells its village and offers a collect button that pays its reward.
/// </summary>
public sealed partial class Building : Component
{

    /// <summary>The building's number within its village; second placeholder of its save keys.</summary>
    public int _buildingNum;

    /// <summary>The colour the building takes.</summary>
    public Block.BlockType _blockType;

    /// <summary>Blocks needed to complete.</summary>
    public int _maxCount = 50;

    /// <summary>Blocks delivered; saved; may exceed <see cref="_maxCount"/>.</summary>
    public int _currentCount;

    /// <summary>The building has reached <see cref="_maxCount"/>; saved.</summary>
    public bool isBuildComplete;

    /// <summary>The reward paid on collection: <see cref="_maxCount"/> × 10 from the creation on.</summary>
    public double _rewardPrice = 100;

    /// <summary>The child "BuildingDeco": the finished building, scaled to 0 until it is collected.</summary>
    public Transform? _buildingDeco;

    /// <summary>The child "Building_Canvas".</summary>
    public Canvas? _buildingCanvas;

    /// <summary>Floating reward text (pooled; its child 0 carries the text).</summary>
    public Template? _floating_Text_Pref;

    /// <summary>Icon of the counter image, one per colour.</summary>
    public Sprite?[] _blockSprites = new Sprite?[Block.ColorCount];

    private StageManager? stageManager;
    private bool _created;
    private bool _collecting;
    private bool _collected;

    /// <summary>What collecting this building pays once it is full.</summary>
    private double FullReward => _maxCount * 10.0;

    /// <summary>The building's village.</summary>
    public StageManager? Village => stageManager;

    /// <summary>Whether the reward has been paid, or the collect button used and the payment is on its way.</summary>
    public bool IsCollected => _collecting || _collected;

    /// <summary>Creation step: finds its parts, hides them, binds the collect button and loads the saved count.</summary>
    protected override void OnCreate()
    {
        _created = true;
        stageManager ??= SceneObject.GetComponentInParent<StageManager>();
        FindParts();
        if (_buildingDeco is not null) _buildingDeco.LocalScale = Vector3.Zero;
        ShowCanvas(false);
        BindCollectButton();
        _currentCount = 0;
        DrawCounter();
        if (CounterImage is { } image && (int)_blockType < _blockSprites.Length) image.Sprite = _blockSprites[(int)_blockType];
        LoadData();
        DrawCounter();
        CheckBuild();
        _rewardPrice = FullReward;
        if (isBuildComplete && !_collected)
        {
            // Completed but not collected before the app ended: the collect button waits again.
            ShowCanvas(true);
            ShowCollectButton();
        }
        else if (isBuildComplete)
        {
            _buildingDeco?.DoScale(Vector3.One, 0.5).SetEase(Ease.OutBounce);
            ShowCanvas(false);
            PlaceEffect(TemplateNames.Sparks, Vector3.Zero);
        }
        _floating_Text_Pref ??= Managers.Resource.Load<Template>(TemplateNames.FloatingText);
    }

    /// <summary>
    /// Reads the delivered count, the completion flag and whether the reward was paid. A save that knows the
    /// building as complete but has no record of its collection predates that record: it counts as
    /// collected, so no reward is paid twice.
    /// </summary>
    public void LoadData()
    {
        var save = GameSave.Store;
        var keys = Keys;
        _currentCount = SavedRange.NotNegative(save, keys.CurrentCount);
        isBuildComplete = save.Get(keys.IsBuildComplete);
        _collected = isBuildComplete && save.Get(keys.IsCollected);
    }

    /// <summary>Writes the delivered count, the completion flag and whether the reward was paid.</summary>
    public void SaveData()
    {
        var save = GameSave.Store;
        var keys = Keys;
        save.Set(keys.CurrentCount, _currentCount);
        save.Set(keys.IsBuildComplete, isBuildComplete);
        if (isBuildComplete) save.Set(keys.IsCollected, _collected);
    }

    /// <summary>Delivers <paramref name="_count"/> blocks: counted with no upper limit, shown, checked and saved.</summary>
    public void PushBlock(int _count = 1)
    {
        _currentCount = (int)Math.Clamp((long)_currentCount + _count, 0, int.MaxValue);
        DrawCounter();
        CheckBuild();
        SaveData();
    }

    /// <summary>Completes the building, once, when it holds its required number.</summary>
    public void CheckBuild()
    {
        if (isBuildComplete || _currentCount < _maxCount) return;
        isBuildComplete = true;
        ShowCollectButton();
        GameEvents.Send("Village", $"{GameEvents.GroupName}_StageNum-{NumberText.Of(stageManager?._stageLevel ?? 0)}_BuildingCount-{NumberText.Of(_buildingNum)}");
        stageManager?.BuildComplete();
        OnCompleted();
    }

    /// <summary>Opens the building as the next one to fill: its counter and the reward its button will pay.</summary>
    public void SetCanvas()
    {
        FindParts();
        if (_buildingDeco is not null) _buildingDeco.LocalScale = Vector3.Zero;
        ShowCanvas(true);
        DrawReward();
    }

    /// <summary>
    /// The collect action: the build animation, then the reward 2 s later. Only the first tap counts, also
    /// when taps come while the game is paused and the animation has not begun.
    /// </summary>
    public void Build_Button()
    {
        if (IsCollected || !isBuildComplete) return;
        _collecting = true;
        SetCollectButtonInteractable(false);
        OnCollectTutorial();
        var effect = PlaceEffect(TemplateNames.Making, null);
        var effectTransform = effect?.SceneObject.Transform;
        var sequence = Tween.Sequence().AppendCallback(() =>
        {
            if (effectTransform is not null)
            {
                effectTransform.DoScale(Vector3.One, 0.5);
                effectTransform.LocalPosition = Vector3.UnitY * 2;
            }
            ShowCanvas(false);
        });
        sequence.AppendInterval(1.5);
        if (_buildingDeco is not null) sequence.Append(_buildingDeco.DoScale(Vector3.One, 0.5).SetEase(Ease.OutBounce));
        else sequence.AppendInterval(0.5);
        if (effectTransform is not null) sequence.Join(effectTransform.DoScale(Vector3.Zero, 0.2).SetEase(Ease.Linear));
        sequence.AppendCallback(() =>
        {
            if (effect is not null) PoolReturn.Push(effect);
            // Saved with the money in the same frame: a restart before this moment offers the button again.
            _collected = true;
            SaveData();
            Managers.Game?.CalcMoney(_rewardPrice);
            Floating_Text(_rewardPrice);
            PlaceEffect(TemplateNames.Sparks, Vector3.Zero);
        });
    }

    /// <summary>Shows a floating reward text above the building: the amount after the order bonus.</summary>
    public void Floating_Text(double _num) => FloatingTexts.Show(_floating_Text_Pref, Transform.Position, 1.5f, Ease.Linear, _num);

    private Image? CounterImage => _buildingCanvas?.SceneObject.FindChild(WorldNames.BlockCountImg)?.GetComponent<Image>();

    /// <summary>The collect button on the building's canvas.</summary>
    internal SceneObject? CollectButton => _buildingCanvas?.SceneObject.FindChild(WorldNames.BuildButton);

    private void FindParts()
    {
        _buildingDeco ??= SceneObject.FindChild(WorldNames.BuildingDeco)?.Transform;
        _buildingCanvas ??= SceneObject.FindChild(WorldNames.BuildingCanvas)?.GetComponent<Canvas>();
    }

    private void ShowCanvas(bool visible) => _buildingCanvas?.SceneObject.SetActive(visible);

    private void ShowCollectButton()
    {
        CounterImage?.SceneObject.SetActive(false);
        CollectButton?.SetActive(true);
        DrawReward();
    }

    private void DrawReward()
    {
        if (CollectButton?.FindChild(WorldNames.RewardText)?.GetComponent<Text>() is { } reward) reward.Content = NumberText.Of(_rewardPrice);
    }

    private void DrawCounter()
    {
        if (CounterImage is { SceneObject.ChildCount: > 0 } image && image.SceneObject.GetChild(0).GetComponent<Text>() is { } text)
        {
            // "count/max", written without a string: every delivery redraws it.
            Span<char> buffer = stackalloc char[24];
            var count = NumberText.Of(_currentCount, buffer).Length;
            buffer[count] = '/';
            var max = NumberText.Of(_maxCount, buffer[(count + 1)..]).Length;
            text.SetContent(buffer[..(count + 1 + max)]);
        }
    }

    private Poolable? PlaceEffect(string templateName, Vector3? localPosition)
    {
        if (Managers.Resource.Load<Template>(templateName) is not { } template) return null;
        var effect = Managers.Pool.Pop(template, Transform);
        if (localPosition is { } position) effect.SceneObject.Transform.LocalPosition = position;
        return effect;
    }

    private BuildingSaveKeys Keys => SaveKeys.Village(stageManager?._stageLevel ?? 0).Building(_buildingNum);
}
