namespace Conveyville.Platform.Ui;

/// <summary>The shapes a <see cref="SpritePainter"/> notes in its recipe.</summary>
internal enum PaintOp
{
    FillRoundedRect = 1,
    StrokeRoundedRect,
    FillCircle,
    StrokeCircle,
    FillPolygon,
    StrokeLine,
    EraseCircle,
    EraseRoundedRect,
}
