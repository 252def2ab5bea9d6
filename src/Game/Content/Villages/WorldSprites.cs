using Conveyville.Game.World;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.Villages;

/// <summary>The sprites the villages hand to the HUD and their own world canvases, drawn once per scene build.</summary>
public sealed class WorldSprites
{
    /// <summary>Draws every sprite.</summary>
    public WorldSprites()
    {
        Blocks = new Sprite[Block.ColorCount];
        for (var i = 0; i < Blocks.Length; i++)
            Blocks[i] = SpriteFactory.Block("Block_" + (Block.BlockType)i, 96, Palette.Blocks[i]);
        People =
        [
            Person("Person_0", Color.FromBytes(250, 210, 170), Color.FromBytes(90, 60, 40)),
            Person("Person_1", Color.FromBytes(230, 180, 140), Color.FromBytes(30, 30, 34)),
            Person("Person_2", Color.FromBytes(190, 140, 100), Color.FromBytes(200, 120, 50)),
            Person("Person_3", Color.FromBytes(250, 220, 190), Color.FromBytes(230, 200, 90)),
        ];
        Upgrades =
        [
            SpriteFactory.Car("Upgrade_AddVehicle", 96, Color.FromBytes(70, 150, 230)),
            SpriteFactory.Arrow("Upgrade_Speed", 96, Color.FromBytes(80, 200, 110), ArrowDirection.Right),
            SpriteFactory.Block("Upgrade_Capacity", 96, Color.FromBytes(240, 170, 60)),
            SpriteFactory.Arrow("Upgrade_Rail", 96, Color.FromBytes(230, 90, 80), ArrowDirection.Up),
        ];
        AddWagon = SpriteFactory.Wagon("Upgrade_AddWagon", 96, Color.FromBytes(70, 150, 230));
        Panel = SpriteFactory.RoundedRect("Canvas_Panel", 96, 48, 20, new Color(1, 1, 1, 0.94f), new Color(0.92f, 0.94f, 0.97f, 0.94f),
            Color.FromBytes(60, 70, 90, 90), 2);
        Bar = SpriteFactory.RoundedRect("Canvas_Bar", 48, 24, 10, Color.White);
        CollectButton = SpriteFactory.Button("Canvas_Collect", 128, 64, 24, Color.FromBytes(90, 196, 80));
        BuyButton = SpriteFactory.Button("Canvas_Buy", 128, 128, 32, Color.FromBytes(255, 190, 40));
        Coin = SpriteFactory.Coin("Canvas_Coin", 64);
        Plus = SpriteFactory.Plus("Canvas_Plus", 64, Color.White);
    }

    /// <summary>A block icon per colour.</summary>
    public Sprite[] Blocks { get; }

    /// <summary>Customer pictures for orders.</summary>
    public Sprite[] People { get; }

    /// <summary>The four upgrade rows' pictures.</summary>
    public Sprite[] Upgrades { get; }

    /// <summary>The first upgrade row's picture in a train village, where it adds a wagon.</summary>
    public Sprite AddWagon { get; }

    /// <summary>A light rounded panel.</summary>
    public Sprite Panel { get; }

    /// <summary>A rounded bar for fills.</summary>
    public Sprite Bar { get; }

    /// <summary>The green collect button.</summary>
    public Sprite CollectButton { get; }

    /// <summary>The gold buy button.</summary>
    public Sprite BuyButton { get; }

    /// <summary>A coin.</summary>
    public Sprite Coin { get; }

    /// <summary>A plus sign.</summary>
    public Sprite Plus { get; }

    private static Sprite Person(string name, Color skin, Color hair)
    {
        var painter = new SpritePainter(96, 96);
        painter.FillCircle(48, 100, 40, Color.FromBytes(90, 140, 220));
        painter.FillCircle(48, 42, 26, skin);
        painter.FillRoundedRect(22, 14, 52, 18, 9, hair);
        painter.FillCircle(39, 44, 3, Color.FromBytes(40, 40, 40));
        painter.FillCircle(57, 44, 3, Color.FromBytes(40, 40, 40));
        return painter.ToSprite(name);
    }
}
