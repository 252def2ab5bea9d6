using Conveyville.Game.Framework;
using Conveyville.Game.Hud;
using Conveyville.Game.World;
using Conveyville.Platform;
using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Tasks;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Stage;

public sealed partial class StageManager
{
    /// <summary>Seconds a claimed slot waits for its next order.</summary>
    public const float OrderWaitSeconds = 1800;

    /// <summary>The three customer order slots.</summary>
    public OrderStruct[] orderStructs = new OrderStruct[3];

    private readonly OrderStruct?[] _writtenOrders = new OrderStruct?[3];

    /// <summary>Draws a new order: a customer, one or two lines of 10 to 100 blocks of distinct colours, 5 per block.</summary>
    public OrderStruct CreateOrder()
    {
        var random = Engine.Current.Random;
        var people = peopleSprites ?? [];
        var person = random.Range(0, people.Length);
        var lines = random.Range(1, 3);
        var order = new OrderStruct
        {
            personSprite = person < people.Length ? people[person] : null,
            blockSprite = new Sprite?[2],
            orderCount = lines,
            orderType = new int[lines],
            blockCount = new int[lines],
            waitTerm = OrderWaitSeconds,
        };
        for (var i = 0; i < lines; i++)
        {
            order.orderType[i] = random.Range(0, 4);
            order.blockCount[i] = 10 * random.Range(1, 11);
            order.blockSprite[i] = BlockSprite(order.orderType[i]);
            order.rewardCount += order.blockCount[i] * 5.0;
        }
        if (lines == 2 && order.orderType[0] == order.orderType[1])
        {
            Log.Info("Same Type is Change");
            var colour = order.orderType[1] + random.Range(1, 4);
            if (colour >= 4) colour -= 4;
            order.orderType[1] = colour;
            order.blockSprite[1] = BlockSprite(colour);
        }
        return order;
    }

    /// <summary>The order loop: once a second of game time every waiting slot counts down and every slot is checked.</summary>
    public IEnumerator<Wait?> Cor_Update()
    {
        while (true)
        {
            yield return Util.WaitGet(1f);
            for (var slot = 0; slot < orderStructs.Length; slot++)
            {
                ref var order = ref orderStructs[slot];
                if (order.isComplete && order.currentTerm > 0) order.currentTerm -= 1;
                CheckOrder(slot);
            }
        }
    }

    /// <summary>
    /// Checks slot <paramref name="_num"/>: a waiting slot shows its countdown and opens with a new order at 0;
    /// an open slot shows no wait and its claim button is pressable exactly when the storage covers every line.
    /// Then the slots are saved.
    /// </summary>
    public void CheckOrder(int _num)
    {
        if (!IsSlot(_num)) return;
        var hud = Hud;
        ref var order = ref orderStructs[_num];
        if (order.isComplete)
        {
            hud?.ShowOrderWait(_num, order.currentTerm);
            if (order.currentTerm <= 0)
            {
                order = CreateOrder();
                hud?.SetOrderPanel(_num, order);
                order.currentTerm = order.waitTerm;
                hud?.HideOrderWait(_num);
            }
        }
        else
        {
            // The rows are shared by the villages: a wait another village's slot left on this row must go.
            hud?.HideOrderWait(_num);
            hud?.SetOrderClaimable(_num, StorageCovers(order));
        }
        SaveOrders();
    }

    /// <summary>Claims slot <paramref name="_num"/>: pays the reward, takes the blocks from the storage and starts the wait.</summary>
    public void RewardOrder(int _num)
    {
        if (!IsSlot(_num)) return;
        // A waiting slot has been paid already; a tap that gets past its overlay must not pay twice.
        if (orderStructs[_num].isComplete) return;
        if (!StorageCovers(orderStructs[_num])) return;
        Managers.Game?.CalcMoney(orderStructs[_num].rewardCount);
        ref var order = ref orderStructs[_num];
        order.isComplete = true;
        order.currentTerm = order.waitTerm;
        Hud?.ShowOrderWait(_num, order.currentTerm);
        if (_blockStorage is { } storage)
        {
            for (var line = 0; line < order.orderCount; line++)
                storage.Take((Block.BlockType)order.orderType[line], order.blockCount[line]);
        }
        CheckOrder(_num);
        Managers.Game?.OrderComplete();
    }

    /// <summary>Ends slot <paramref name="_num"/>'s wait at once with a new order (after a ticket or a rewarded video).</summary>
    public void RV_Order_Refresh(int _num)
    {
        if (!IsSlot(_num)) return;
        SendEvent("Rv", $"{GroupName}_StageNum-{NumberText.Of(_stageLevel)}_RvOrderRefresh");
        orderStructs[_num] = CreateOrder();
        Hud?.SetOrderPanel(_num, orderStructs[_num]);
        orderStructs[_num].currentTerm = orderStructs[_num].waitTerm;
        Hud?.HideOrderWait(_num);
        CheckOrder(_num);
    }

    /// <summary>Does nothing.</summary>
    public void CheckOrderPanel() { }

    /// <summary>Starts the order loop; it ends when the village is deactivated.</summary>
    private void StartOrderLoop() => StartRoutine(Cor_Update());

    /// <summary>Loads the three slots (a new order for a slot never saved), draws their rows and checks them.</summary>
    private void LoadOrders()
    {
        Array.Clear(_writtenOrders);
        for (var slot = 0; slot < orderStructs.Length; slot++) orderStructs[slot] = LoadOrder(slot);
        for (var slot = 0; slot < orderStructs.Length; slot++) Hud?.SetOrderPanel(slot, orderStructs[slot]);
        for (var slot = 0; slot < orderStructs.Length; slot++) CheckOrder(slot);
    }

    /// <summary>"mm : ss" of a wait, each part with at least two digits.</summary>
    public static string WaitText(float seconds)
    {
        var whole = Math.Max(0, (int)seconds);
        return NumberText.Format("{0:00} : {1:00}", whole / 60, whole % 60);
    }

    /// <summary>Whether the storage holds, for every line of <paramref name="order"/>, at least the blocks it asks for.</summary>
    public bool StorageCovers(in OrderStruct order)
    {
        if (_blockStorage?._blockCountArray is not { } counts || order.orderType is null || order.blockCount is null) return false;
        for (var line = 0; line < order.orderCount; line++)
        {
            var colour = order.orderType[line];
            if (colour < 0 || colour >= counts.Length || counts[colour] < order.blockCount[line]) return false;
        }
        return true;
    }

    // Every check saves the three slots, once a second; a slot equal to what it last wrote is not written again.
    private void SaveOrders()
    {
        var save = GameSave.Store;
        for (var slot = 0; slot < orderStructs.Length; slot++)
        {
            var key = VillageKeys.Order(slot);
            if (_writtenOrders[slot] is { } written && SameOrder(written, orderStructs[slot]) && save.HasKey(key)) continue;
            save.Set(key, ToSaved(orderStructs[slot]));
            _writtenOrders[slot] = orderStructs[slot].Clone();
        }
    }

    private static bool SameOrder(in OrderStruct a, in OrderStruct b) =>
        a.personSprite == b.personSprite && a.orderCount == b.orderCount && a.rewardCount.Equals(b.rewardCount)
        && a.isComplete == b.isComplete && a.waitTerm.Equals(b.waitTerm) && a.currentTerm.Equals(b.currentTerm)
        && (a.orderType ?? []).AsSpan().SequenceEqual(b.orderType ?? []) && (a.blockCount ?? []).AsSpan().SequenceEqual(b.blockCount ?? []);

    private OrderStruct LoadOrder(int slot)
    {
        var key = VillageKeys.Order(slot);
        var saved = GameSave.Store.HasKey(key) ? GameSave.Store.Get(key) : null;
        if (saved is null) return CreateOrder();
        if (FromSaved(saved) is { } order) return order;
        Log.Warning($"The saved order of slot {NumberText.Of(slot)} (\"{key}\") is not a valid order; a new order is drawn");
        return CreateOrder();
    }

    private SavedOrder ToSaved(in OrderStruct order) => new()
    {
        person = order.personSprite is { } person && peopleSprites is { } people ? Array.IndexOf(people, person) : -1,
        orderCount = order.orderCount,
        orderType = (int[])(order.orderType ?? []).Clone(),
        blockCount = (int[])(order.blockCount ?? []).Clone(),
        rewardCount = order.rewardCount,
        isComplete = order.isComplete,
        waitTerm = order.waitTerm,
        currentTerm = order.currentTerm,
    };

    /// <summary>
    /// The record of a saved slot, or null when the saved value does not make an order: a count that is not
    /// positive would be claimable for nothing or add blocks when claimed, and the reward must be a real payment.
    /// </summary>
    private OrderStruct? FromSaved(SavedOrder saved)
    {
        var lines = saved.orderCount;
        if (lines is < 1 or > 2 || saved.orderType is null || saved.blockCount is null
            || saved.orderType.Length < lines || saved.blockCount.Length < lines) return null;
        if (!double.IsFinite(saved.rewardCount) || saved.rewardCount <= 0) return null;
        var order = new OrderStruct
        {
            personSprite = peopleSprites is { } people && saved.person >= 0 && saved.person < people.Length ? people[saved.person] : null,
            blockSprite = new Sprite?[2],
            orderCount = lines,
            orderType = saved.orderType[..lines],
            blockCount = saved.blockCount[..lines],
            rewardCount = saved.rewardCount,
            isComplete = saved.isComplete,
            waitTerm = saved.waitTerm,
            currentTerm = saved.currentTerm,
        };
        for (var line = 0; line < lines; line++)
        {
            if (order.orderType[line] is < 0 or > 3 || order.blockCount[line] <= 0) return null;
            order.blockSprite[line] = BlockSprite(order.orderType[line]);
        }
        return order;
    }

    private Sprite? BlockSprite(int colour) =>
        blockSprites is { } sprites && colour >= 0 && colour < sprites.Length ? sprites[colour] : null;

    private bool IsSlot(int slot) => slot >= 0 && slot < orderStructs.Length;
}
