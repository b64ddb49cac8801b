namespace Vellmark.Ui;

/// <summary>Pins an element to the first place, the last, or an index in between.</summary>
public sealed record CarouselElementForcedPosition(CarouselElement Element, int ForcedIndex = 0, bool First = false, bool Last = false);
