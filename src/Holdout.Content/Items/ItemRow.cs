namespace Holdout.Content.Items;

/// <summary>A catalogue row: the fields every item shares. Its texts become the item's localization terms.</summary>
record ItemRow
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public required string ShortText { get; init; }
    public required string Description { get; init; }
    public int Rarity { get; init; }
    public int Price { get; init; }
    public float Weight { get; init; }
    public int MaximumStack { get; init; } = 1;
}
