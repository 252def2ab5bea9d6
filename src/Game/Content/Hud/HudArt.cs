/*
 * Builds the HUD's sprites in memory: the constructor fills every property once, partly through
 * SpriteFactory's ready shapes and partly through the private painters below. A private painter
 * draws on a SpritePainter in pixel coordinates with y growing downwards, where later shapes cover
 * earlier ones, so the order of its calls is part of the picture. Portraits take one more step, in
 * which Masked trims them to a disc. The properties have no setters, but the sprites and arrays
 * are shared by whoever holds this object, so a change to one shows everywhere it is used.
 * HudMachinePanel and HudModals read the arrays by index.
 */
using System.Numerics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.Hud;

/// <summary>
/// The HUD's sprites, painted once by code: panels, buttons, coin and ticket, block icons, customers and the
/// icons of the upgrades and boosts. Every HUD copy shares one set.
/// </summary>
public sealed class HudArt
{
    private static readonly Color White = Color.White;

    /// <summary>Paints every sprite.</summary>
    public HudArt()
    {
        Panel = SpriteFactory.RoundedRect("Hud_Panel", 120, 120, 44, HudPalette.Paper, SpriteFactory.Shade(HudPalette.Paper, -0.04f),
            SpriteFactory.Shade(HudPalette.Paper, -0.18f), 4);
        PanelHeader = SpriteFactory.RoundedRect("Hud_PanelHeader", 120, 120, 44, SpriteFactory.Shade(HudPalette.Sky, 0.12f), HudPalette.Sky);
        Card = SpriteFactory.RoundedRect("Hud_Card", 80, 80, 26, HudPalette.Card);
        // A radius of 49 on a 100 pixel square leaves only 2 straight pixels between the corners,
        // so the sliced sprite stretches into a pill with fully round ends. The gauge sprites do
        // the same with 29 on 60.
        Pill = SpriteFactory.RoundedRect("Hud_Pill", 100, 100, 49, HudPalette.Glass);
        // Radius 0 keeps the corners square, so the sprite can cover a whole screen without gaps
        // at its edges.
        Dim = SpriteFactory.RoundedRect("Hud_Dim", 8, 8, 0, HudPalette.Dim);
        GaugeBack = SpriteFactory.RoundedRect("Hud_GaugeBack", 60, 60, 29, SpriteFactory.Shade(HudPalette.Card, -0.12f));
        GaugeFill = SpriteFactory.RoundedRect("Hud_GaugeFill", 60, 60, 29, SpriteFactory.Shade(HudPalette.Sun, 0.15f), HudPalette.Sun);

        GreenButton = SpriteFactory.Button("Hud_GreenButton", 160, 120, 36, HudPalette.Leaf, 10);
        BlueButton = SpriteFactory.Button("Hud_BlueButton", 160, 120, 36, HudPalette.Sky, 10);
        OrangeButton = SpriteFactory.Button("Hud_OrangeButton", 160, 120, 36, HudPalette.Sun, 10);
        PurpleButton = SpriteFactory.Button("Hud_PurpleButton", 160, 120, 36, HudPalette.Plum, 10);
        RoundBlue = RoundButton("Hud_RoundBlue", HudPalette.Sky);
        RoundRed = RoundButton("Hud_RoundRed", HudPalette.Berry);
        RoundOrange = RoundButton("Hud_RoundOrange", HudPalette.Sun);

        Coin = SpriteFactory.Coin("Hud_Coin", 128);
        Ticket = SpriteFactory.Ticket("Hud_Ticket", 160, 104, HudPalette.Plum);
        Star = SpriteFactory.Star("Hud_Star", 256, HudPalette.Sun);
        Cross = SpriteFactory.Cross("Hud_Cross", 96, White);
        Check = SpriteFactory.Check("Hud_Check", 96, White);
        // Painted white because the colour comes from the place of use: HudMachinePanel passes
        // HudPalette.Leaf along with this sprite.
        Marker = MarkerRing("Hud_Marker", 160, 14, White);
        Ring = SpriteFactory.Ring("Hud_Ring", 160, 18, White);
        Video = VideoBadge("Hud_Video");
        TicketMark = TicketBadge("Hud_TicketMark");
        Clock = ClockIcon("Hud_Clock", HudPalette.Ink);
        Gear = GearIcon("Hud_Gear");
        Shop = ShopIcon("Hud_Shop");
        Upgrades = SpriteFactory.Arrow("Hud_Upgrades", 128, White);
        Orders = ClipboardIcon("Hud_Orders");
        ZoomIn = ZoomIcon("Hud_ZoomIn", plus: true);
        ZoomOut = ZoomIcon("Hud_ZoomOut", plus: false);
        SlideView = SlideViewIcon("Hud_SlideView");
        SoundOn = SpeakerIcon("Hud_SoundOn", waves: true);
        SoundOff = SpeakerIcon("Hud_SoundOff", waves: false);
        Hand = HandIcon("Hud_Hand");

        // Index i is the block type and picks both the icon and its HudPalette.Blocks colour.
        // HudMachinePanel pairs the same index with its colour button names, so the three orders
        // must stay in step.
        Blocks = new Sprite[4];
        for (var i = 0; i < 4; i++) Blocks[i] = SpriteFactory.Block($"Block_Icon_{i}", 128, HudPalette.Blocks[i]);

        // Readers pick these by position, so a new icon belongs at the end unless the code that
        // indexes the array changes with it.
        UpgradeIcons =
        [
            SpriteFactory.Car("Upgrade_AddVehicle", 160, HudPalette.Sky),
            BoltIcon("Upgrade_VehicleSpeed"),
            CratesIcon("Upgrade_VehicleCapacity"),
            RailIcon("Upgrade_RailSpeed"),
        ];
        // HudModals names its popup images Boost_Img_0 to Boost_Img_2 by these positions and also
        // shows entry 0 on the factory card. RailIcon runs a second time here, which gives this
        // array its own sprite under its own name.
        BoostIcons = [MachineIcon("Boost_DoubleSpawn"), RailIcon("Boost_RailSpeed"), TruckIcon("Boost_VehicleSpeed")];

        // The portrait count is set here, not by Looks: a seventh portrait would wrap round to the
        // first row of Looks, and a seventh row stays unseen until this array grows.
        People = new Sprite[6];
        for (var i = 0; i < People.Length; i++) People[i] = Person($"Person_{i}", i);
    }

    /// <summary>A light panel, sliced.</summary>
    public Sprite Panel { get; }

    /// <summary>A panel's coloured title strip, sliced.</summary>
    public Sprite PanelHeader { get; }

    /// <summary>A row or chip inside a panel, sliced.</summary>
    public Sprite Card { get; }

    /// <summary>A dark see-through pill over the world, sliced.</summary>
    public Sprite Pill { get; }

    /// <summary>A flat dimming colour behind modal cards.</summary>
    public Sprite Dim { get; }

    /// <summary>The empty part of a bar gauge, sliced.</summary>
    public Sprite GaugeBack { get; }

    /// <summary>The filled part of a bar gauge.</summary>
    public Sprite GaugeFill { get; }

    /// <summary>Raised green button, sliced.</summary>
    public Sprite GreenButton { get; }

    /// <summary>Raised blue button, sliced.</summary>
    public Sprite BlueButton { get; }

    /// <summary>Raised orange button, sliced.</summary>
    public Sprite OrangeButton { get; }

    /// <summary>Raised purple button, sliced.</summary>
    public Sprite PurpleButton { get; }

    /// <summary>Round blue button face.</summary>
    public Sprite RoundBlue { get; }

    /// <summary>Round red button face.</summary>
    public Sprite RoundRed { get; }

    /// <summary>Round orange button face.</summary>
    public Sprite RoundOrange { get; }

    /// <summary>The coin.</summary>
    public Sprite Coin { get; }

    /// <summary>The ticket.</summary>
    public Sprite Ticket { get; }

    /// <summary>A star.</summary>
    public Sprite Star { get; }

    /// <summary>A white cross.</summary>
    public Sprite Cross { get; }

    /// <summary>A white check mark.</summary>
    public Sprite Check { get; }

    /// <summary>The ring that marks the selected colour.</summary>
    public Sprite Marker { get; }

    /// <summary>A white ring, filled radially by the boost gauges.</summary>
    public Sprite Ring { get; }

    /// <summary>The badge of a press that watches a video.</summary>
    public Sprite Video { get; }

    /// <summary>The badge of a press that spends a ticket: the video badge's shape with a ticket on it.</summary>
    public Sprite TicketMark { get; }

    /// <summary>A clock.</summary>
    public Sprite Clock { get; }

    /// <summary>The settings gear.</summary>
    public Sprite Gear { get; }

    /// <summary>The shop bag.</summary>
    public Sprite Shop { get; }

    /// <summary>The upgrades arrow.</summary>
    public Sprite Upgrades { get; }

    /// <summary>The orders clipboard.</summary>
    public Sprite Orders { get; }

    /// <summary>The glass with a plus: to the close view.</summary>
    public Sprite ZoomIn { get; }

    /// <summary>The glass with a minus: back to the main view.</summary>
    public Sprite ZoomOut { get; }

    /// <summary>An arrow up and down: the view slides nearer or farther.</summary>
    public Sprite SlideView { get; }

    /// <summary>Speaker with sound waves, on a round button.</summary>
    public Sprite SoundOn { get; }

    /// <summary>Speaker crossed out, on a round button.</summary>
    public Sprite SoundOff { get; }

    /// <summary>The tutorial's pointing hand.</summary>
    public Sprite Hand { get; }

    /// <summary>The block icons in block type order.</summary>
    public Sprite[] Blocks { get; }

    /// <summary>The icons of the four upgrade rows: vehicle, speed, capacity, rail.</summary>
    public Sprite[] UpgradeIcons { get; }

    /// <summary>The icons of the three boosts: double spawn, rail, vehicle.</summary>
    public Sprite[] BoostIcons { get; }

    /// <summary>Customer portraits.</summary>
    public Sprite[] People { get; }

    /// <summary>
    /// The canvas is 8 pixels taller than the face. A dark disc centred at y 72 goes down first and
    /// the face at y 64 covers all but a thin crescent below it, which reads as the button's raised
    /// edge.
    /// </summary>
    private static Sprite RoundButton(string name, Color color)
    {
        const int size = 128;
        var painter = new SpritePainter(size, size + 8);
        painter.FillCircle(size / 2f, size / 2f + 8, size / 2f, SpriteFactory.Shade(color, -0.3f));
        painter.FillCircle(size / 2f, size / 2f, size / 2f, SpriteFactory.Shade(color, 0.15f), color);
        // A faint highlight near the top of the face. At size 128 it is about 23 pixels high with
        // a radius of about 11.5, half its height, so its ends are round. It has to follow the
        // face disc or it would be hidden.
        painter.FillRoundedRect(size * 0.25f, size * 0.08f, size * 0.5f, size * 0.18f, size * 0.09f, new Color(1, 1, 1, 0.3f), new Color(1, 1, 1, 0.05f));
        return painter.ToSprite(name);
    }

    /// <summary>
    /// Despite its name this strokes a rounded square, not a circle: at size 160 it is 156 wide,
    /// inset by 2, with a corner radius of 38.4. That shape suits the square colour tiles it is
    /// laid over.
    /// </summary>
    private static Sprite MarkerRing(string name, int size, float thickness, Color color)
    {
        var painter = new SpritePainter(size, size);
        painter.StrokeRoundedRect(2, 2, size - 4, size - 4, size * 0.24f, thickness, color);
        return painter.ToSprite(name);
    }

    /// <summary>
    /// The play triangle's corners at x 44, 78 and 44 average about 55, close to the badge's middle
    /// at 56, so it looks centred although its box lies to the right.
    /// </summary>
    private static Sprite VideoBadge(string name)
    {
        const int w = 112, h = 80;
        var painter = new SpritePainter(w, h);
        painter.FillRoundedRect(0, 0, w, h, 22, SpriteFactory.Shade(HudPalette.Plum, 0.2f), SpriteFactory.Shade(HudPalette.Plum, -0.1f));
        painter.StrokeRoundedRect(0, 0, w, h, 22, 5, White);
        painter.FillPolygon(new Vector2[] { new(44, 20), new(78, 40), new(44, 60) }, White);
        return painter.ToSprite(name);
    }

    /// <summary>
    /// Size, corner radius, gradient and border repeat those of VideoBadge, so the two badges can
    /// replace each other without a jump in the layout. Change them together.
    /// </summary>
    private static Sprite TicketBadge(string name)
    {
        const int w = 112, h = 80;
        var painter = new SpritePainter(w, h);
        var plum = SpriteFactory.Shade(HudPalette.Plum, 0.2f);
        painter.FillRoundedRect(0, 0, w, h, 22, plum, SpriteFactory.Shade(HudPalette.Plum, -0.1f));
        painter.StrokeRoundedRect(0, 0, w, h, 22, 5, White);
        // A white ticket with its side notches and its tear line cut in the badge's colour.
        painter.FillRoundedRect(24, 22, 64, 36, 7, White);
        // The notches are centred on the ticket's left edge at x 24 and its right edge at 24 + 64
        // = 88, halfway down at y 40. Only the inner half of each bites into the white; the outer
        // half falls on the badge.
        painter.FillCircle(24, 40, 7, plum);
        painter.FillCircle(88, 40, 7, plum);
        // Dashes start at y 26, 35 and 44. The next would start at 53 and end at 58, past the
        // limit of 56, so the loop stops at three and the tear line stays inside the ticket.
        for (var y = 26f; y + 5 <= 56; y += 9) painter.FillRoundedRect(43, y, 3, 5, 1.5f, plum);
        painter.FillCircle(66, 40, 7, plum);
        return painter.ToSprite(name);
    }

    /// <summary>
    /// The rim is what remains of the coloured disc of radius 46 once the white one of radius 37
    /// covers its middle, 9 pixels wide. The hands start at the centre and come last, so the white
    /// disc does not hide them.
    /// </summary>
    private static Sprite ClockIcon(string name, Color color)
    {
        const int s = 96;
        var painter = new SpritePainter(s, s);
        painter.FillCircle(48, 48, 46, color);
        painter.FillCircle(48, 48, 37, White);
        painter.StrokeLine(new(48, 48), new(48, 24), 8, color);
        painter.StrokeLine(new(48, 48), new(66, 56), 8, color);
        return painter.ToSprite(name);
    }

    private static Sprite GearIcon(string name)
    {
        const int s = 128;
        var painter = new SpritePainter(s, s);
        var c = new Vector2(s / 2f);
        var points = new Vector2[48];
        // Points lie 7.5 degrees apart. In each group of six, the first three sit at radius 50 and
        // the last three at 38, so 48 points give eight teeth. Keep the count a multiple of six,
        // or the tooth where the outline closes comes out misshapen.
        for (var i = 0; i < points.Length; i++)
        {
            var angle = i * MathF.Tau / points.Length;
            var tooth = i % 6 < 3 ? 50f : 38f;
            points[i] = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * tooth;
        }
        painter.FillPolygon(points, White);
        // The hole is erased rather than painted, so whatever lies behind the icon shows through
        // it.
        painter.EraseCircle(c.X, c.Y, 17);
        return painter.ToSprite(name);
    }

    private static Sprite ShopIcon(string name)
    {
        const int s = 128;
        var painter = new SpritePainter(s, s);
        // The handle starts as a full circle. Erasing from y 46 down leaves the upper arch, and
        // the bag painted from y 44 then covers the cut ends by 2 pixels. Erasing after the bag is
        // painted would cut into the bag itself.
        painter.StrokeCircle(64, 46, 26, 9, White);
        painter.EraseRoundedRect(20, 46, 88, 40, 0);
        painter.FillRoundedRect(20, 44, 88, 70, 14, White);
        painter.FillCircle(46, 60, 6, HudPalette.Sun);
        painter.FillCircle(82, 60, 6, HudPalette.Sun);
        return painter.ToSprite(name);
    }

    private static Sprite ClipboardIcon(string name)
    {
        const int s = 128;
        var painter = new SpritePainter(s, s);
        painter.FillRoundedRect(24, 16, 80, 104, 14, White);
        painter.FillRoundedRect(44, 8, 40, 20, 8, SpriteFactory.Shade(HudPalette.Sun, -0.35f));
        // The rows fall at y 46, 70 and 94. Each bar is 10 high and starts at y - 5, which centres
        // it on its bullet; the last ends at 99, well inside the board, whose lower edge is at
        // 120.
        for (var i = 0; i < 3; i++)
        {
            var y = 46 + i * 24;
            painter.FillCircle(40, y, 6, HudPalette.Leaf);
            painter.FillRoundedRect(54, y - 5, 38, 10, 5, SpriteFactory.Shade(HudPalette.Sun, -0.3f));
        }
        return painter.ToSprite(name);
    }

    /// <summary>
    /// The handle starts at (82, 82), about 39.6 from the glass centre at (54, 54), so it begins on
    /// the ring of radius 38 with no gap. The horizontal stroke serves both icons; only the plus
    /// adds the vertical one.
    /// </summary>
    private static Sprite ZoomIcon(string name, bool plus)
    {
        const int s = 128;
        var painter = new SpritePainter(s, s);
        painter.StrokeCircle(54, 54, 38, 12, White);
        painter.StrokeLine(new(82, 82), new(110, 110), 18, White);
        painter.StrokeLine(new(36, 54), new(72, 54), 11, White);
        if (plus) painter.StrokeLine(new(54, 36), new(54, 72), 11, White);
        return painter.ToSprite(name);
    }

    /// <summary>
    /// The shaft runs from y 34 to 94 while the heads end at 42 and begin at 86, so it reaches 8
    /// pixels into each head and no seam shows.
    /// </summary>
    private static Sprite SlideViewIcon(string name)
    {
        const int s = 128;
        var painter = new SpritePainter(s, s);
        painter.StrokeLine(new(64, 34), new(64, 94), 14, White);
        painter.FillPolygon(new Vector2[] { new(64, 6), new(96, 42), new(32, 42) }, White);
        painter.FillPolygon(new Vector2[] { new(64, 122), new(32, 86), new(96, 86) }, White);
        return painter.ToSprite(name);
    }

    /// <summary>
    /// The button face is part of this icon, with the same canvas and discs as RoundButton. Both
    /// variants have the same outline, which lets HudModals lay the sound-on sprite over the muted
    /// one and hide it completely.
    /// </summary>
    private static Sprite SpeakerIcon(string name, bool waves)
    {
        const int s = 128;
        var painter = new SpritePainter(s, s + 8);
        // The face colour tells the state as well as the symbol does: sky blue with waves, the
        // disabled colour when crossed out.
        var color = waves ? HudPalette.Sky : HudPalette.Disabled;
        painter.FillCircle(64, 72, 64, SpriteFactory.Shade(color, -0.3f));
        painter.FillCircle(64, 64, 64, SpriteFactory.Shade(color, 0.15f), color);
        painter.FillRoundedRect(24, 50, 22, 28, 4, White);
        painter.FillPolygon(new Vector2[] { new(42, 50), new(66, 28), new(66, 100), new(42, 78) }, White);
        if (waves)
        {
            foreach (var radius in new[] { 18f, 32f })
            {
                // Each wave is an arc from -50 to 50 degrees made of ten short lines. The point at
                // -50 is computed before the loop because every pass draws from the previous point
                // to the next one.
                var previous = Arc(radius, -50);
                for (var degrees = -40; degrees <= 50; degrees += 10)
                {
                    var next = Arc(radius, degrees);
                    painter.StrokeLine(previous, next, 7, White);
                    previous = next;
                }
            }
            // Returns here so that the cross below, which takes the place of the waves, is drawn
            // only on the muted icon.
            return painter.ToSprite(name);
        }
        painter.StrokeLine(new(80, 50), new(104, 78), 8, White);
        painter.StrokeLine(new(104, 50), new(80, 78), 8, White);
        return painter.ToSprite(name);

        // Gives a point on a circle round (70, 64), just right of the speaker's cone. Zero degrees
        // points right and positive angles turn downwards: radius 32 at 0 degrees gives (102, 64).
        static Vector2 Arc(float radius, float degrees)
        {
            var angle = degrees * MathF.PI / 180;
            return new Vector2(70 + radius * MathF.Cos(angle), 64 + radius * MathF.Sin(angle));
        }
    }

    /// <summary>
    /// Each part is painted in the line colour and again in the skin colour 3 pixels smaller on
    /// every side, which leaves an outline. The fingertip is near (71, 8), far from the middle of
    /// the 160 pixel sprite, so code that points with the hand must allow for that offset.
    /// </summary>
    private static Sprite HandIcon(string name)
    {
        const int s = 160;
        var painter = new SpritePainter(s, s);
        var skin = Color.FromHex("#FFD7B5");
        var line = Color.FromHex("#C98F6A");
        painter.FillRoundedRect(56, 8, 30, 90, 15, line);
        painter.FillRoundedRect(59, 11, 24, 86, 12, skin);
        painter.FillRoundedRect(40, 64, 96, 84, 30, line);
        painter.FillRoundedRect(43, 67, 90, 78, 27, skin);
        return painter.ToSprite(name);
    }

    private static Sprite BoltIcon(string name)
    {
        const int s = 160;
        var painter = new SpritePainter(s, s);
        painter.FillCircle(80, 80, 76, SpriteFactory.Shade(HudPalette.Sun, 0.35f));
        // The corners follow the bolt's outline in order; swapping two of them would make the
        // shape cross itself.
        painter.FillPolygon(new Vector2[] { new(92, 14), new(40, 90), new(76, 90), new(64, 146), new(120, 66), new(84, 66) },
            SpriteFactory.Shade(HudPalette.Sun, 0.1f), SpriteFactory.Shade(HudPalette.Sun, -0.2f));
        return painter.ToSprite(name);
    }

    private static Sprite CratesIcon(string name)
    {
        const int s = 160;
        var painter = new SpritePainter(s, s);
        var wood = Color.FromHex("#C98B4B");
        // Draws one crate on the painter captured from the enclosing method: body, frame, then a
        // diagonal brace kept 8 pixels inside the corners.
        void Crate(float x, float y, float size)
        {
            painter.FillRoundedRect(x, y, size, size, 8, SpriteFactory.Shade(wood, 0.15f), SpriteFactory.Shade(wood, -0.12f));
            painter.StrokeRoundedRect(x, y, size, size, 8, 5, SpriteFactory.Shade(wood, -0.35f));
            painter.StrokeLine(new(x + 8, y + 8), new(x + size - 8, y + size - 8), 5, SpriteFactory.Shade(wood, -0.35f));
        }
        // Two crates stand side by side with 4 pixels between them (14 + 64 = 78, next at 82). The
        // third sits at x 48, midway between their positions, and ends at y 80, just above them.
        Crate(14, 82, 64);
        Crate(82, 82, 64);
        Crate(48, 16, 64);
        return painter.ToSprite(name);
    }

    private static Sprite RailIcon(string name)
    {
        const int s = 160;
        var painter = new SpritePainter(s, s);
        var belt = Color.FromHex("#5A6072");
        painter.FillRoundedRect(8, 84, 144, 40, 20, belt);
        // Rollers sit at x 28, 54, 80, 106 and 132. The first and last are 20 pixels from the
        // belt's ends, which is the radius of those ends, so the row is centred.
        for (var i = 0; i < 5; i++) painter.FillCircle(28 + i * 26, 104, 10, Color.FromHex("#C7CCD8"));
        painter.FillPolygon(new Vector2[] { new(34, 36), new(34, 70), new(62, 70), new(62, 36) }, HudPalette.Blocks[0]);
        painter.FillPolygon(new Vector2[] { new(78, 36), new(78, 70), new(106, 70), new(106, 36) }, HudPalette.Blocks[3]);
        painter.FillPolygon(new Vector2[] { new(118, 30), new(150, 53), new(118, 76) }, HudPalette.Leaf);
        return painter.ToSprite(name);
    }

    private static Sprite MachineIcon(string name)
    {
        const int s = 160;
        var painter = new SpritePainter(s, s);
        var wall = Color.FromHex("#8A93A8");
        // The corners trace a roof with two slanted teeth and then a taller flat part that ends at
        // x 120, leaving 4 pixels before the column at 124.
        painter.FillPolygon(new Vector2[] { new(14, 146), new(14, 70), new(52, 92), new(52, 70), new(90, 92), new(90, 40), new(120, 40), new(120, 146) },
            SpriteFactory.Shade(wall, 0.15f), SpriteFactory.Shade(wall, -0.1f));
        painter.FillRoundedRect(124, 20, 24, 126, 6, SpriteFactory.Shade(wall, -0.2f));
        // The translucent puff reaches from y 2 to 26 and the column starts at y 20, so it is
        // painted afterwards to lie over the column's top.
        painter.FillCircle(136, 14, 12, new Color(1, 1, 1, 0.8f));
        painter.FillRoundedRect(30, 110, 22, 22, 4, HudPalette.Blocks[1]);
        painter.FillRoundedRect(66, 110, 22, 22, 4, HudPalette.Blocks[0]);
        return painter.ToSprite(name);
    }

    private static Sprite TruckIcon(string name)
    {
        const int s = 160;
        var painter = new SpritePainter(s, s);
        painter.FillRoundedRect(8, 44, 92, 72, 10, SpriteFactory.Shade(HudPalette.Berry, 0.15f), SpriteFactory.Shade(HudPalette.Berry, -0.1f));
        painter.FillPolygon(new Vector2[] { new(104, 60), new(132, 60), new(152, 88), new(152, 116), new(104, 116) }, HudPalette.Sky);
        painter.FillPolygon(new Vector2[] { new(112, 68), new(128, 68), new(142, 88), new(112, 88) }, Color.FromHex("#BFE6FF"));
        // The wheels come last because they overlap the load box and the cab: their tops are at y
        // 102, while both bodies reach down to 116.
        foreach (var x in new[] { 38f, 126f })
        {
            painter.FillCircle(x, 120, 18, Color.FromHex("#2A2D38"));
            painter.FillCircle(x, 120, 8, Color.FromHex("#C7CCD8"));
        }
        return painter.ToSprite(name);
    }

    /// <summary>
    /// One row per portrait look, as hex colours. Person picks the row, and the row's position
    /// matters too, because odd positions get long hair.
    /// </summary>
    private static readonly (string Skin, string Hair, string Shirt)[] Looks =
    [
        ("#FFD7B5", "#6B3E26", "#3C8FE0"),
        ("#F1C27D", "#2B2B2B", "#E8473F"),
        ("#C68642", "#1E1E1E", "#46C25A"),
        ("#FFE0BD", "#E0A030", "#9C5BD9"),
        ("#8D5524", "#3A2A1A", "#FFA726"),
        ("#FFDBAC", "#B5462E", "#2BB3B3"),
    ];

    /// <summary>
    /// Paints back to front: backdrop, shoulders, hair, face, fringe, features. The shirt is a disc
    /// centred below the canvas at y 170, so only its top, from y 108, shows as shoulders. The
    /// modulo lets any non-negative look find a row.
    /// </summary>
    private static Sprite Person(string name, int look)
    {
        const int s = 160;
        var (skinHex, hairHex, shirtHex) = Looks[look % Looks.Length];
        var skin = Color.FromHex(skinHex);
        var hair = Color.FromHex(hairHex);
        var painter = new SpritePainter(s, s);
        painter.FillCircle(80, 80, 80, Color.FromHex("#DDEFFF"), Color.FromHex("#BBDDF7"));
        painter.FillCircle(80, 170, 62, Color.FromHex(shirtHex));
        painter.FillCircle(80, 72, 40, hair);
        painter.FillCircle(80, 80, 36, skin);
        painter.FillRoundedRect(42, 34, 76, 26, 13, hair);
        // Odd looks get a strand of hair on each side. They span x 40 to 56 here and 104 to 120 in
        // the next line, mirrored about the centre at 80.
        if (look % 2 == 1) painter.FillRoundedRect(40, 44, 16, 50, 8, hair);
        if (look % 2 == 1) painter.FillRoundedRect(104, 44, 16, 50, 8, hair);
        painter.FillCircle(66, 80, 5, Color.FromHex("#2E2E3A"));
        painter.FillCircle(94, 80, 5, Color.FromHex("#2E2E3A"));
        painter.StrokeLine(new(70, 98), new(80, 103), 4, Color.FromHex("#B0524A"));
        painter.StrokeLine(new(80, 103), new(90, 98), 4, Color.FromHex("#B0524A"));
        painter.FillCircle(58, 92, 6, new Color(1, 0.5f, 0.5f, 0.35f));
        painter.FillCircle(102, 92, 6, new Color(1, 0.5f, 0.5f, 0.35f));
        // Keep the portrait round: nothing outside the disc.
        var round = new SpritePainter(s, s);
        // The mask repeats the backdrop's disc. It is needed because the shoulders spill over: at
        // y 150 the shirt is about 59 pixels wide on each side of the centre, the disc only about
        // 39.
        round.FillCircle(80, 80, 80, White);
        return Masked(painter, round, name);
    }

    /// <summary>
    /// Scales the art's alpha by the mask's and leaves its colours alone. Both painters must have
    /// the same size, since one index walks both pixel arrays: a smaller mask would run out of
    /// range, and one of another width would be misaligned.
    /// </summary>
    private static Sprite Masked(SpritePainter art, SpritePainter mask, string name)
    {
        var sprite = art.ToSprite(name);
        var maskSprite = mask.ToSprite(name + "_Mask");
        var pixels = sprite.Pixels;
        var alpha = maskSprite.Pixels;
        // A pixel takes four bytes with alpha last, hence the start at 3 and the step of 4. The
        // product is computed as an int, so it cannot overflow: 255 * 128 / 255 gives 128, and a
        // mask value of 0 clears the pixel.
        for (var i = 3; i < pixels.Length; i += 4)
            pixels[i] = (byte)(pixels[i] * alpha[i] / 255);
        // The loop writes straight into the pixel array, so the sprite has to be told of the
        // change, and only once every byte is done.
        sprite.MarkChanged();
        return sprite;
    }
}
