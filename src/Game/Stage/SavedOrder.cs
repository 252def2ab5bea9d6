namespace Conveyville.Game.Stage;

/// <summary>
/// An order slot as the save store keeps it: the record's fields, with the pictures as indices into the
/// village's customer pictures (block pictures follow from the colours).
/// </summary>
internal sealed class SavedOrder
{
    public int person { get; set; } = -1;
    public int orderCount { get; set; }
    public int[] orderType { get; set; } = [];
    public int[] blockCount { get; set; } = [];
    public double rewardCount { get; set; }
    public bool isComplete { get; set; }
    public float waitTerm { get; set; }
    public float currentTerm { get; set; }
}
