/*
 * Lays the sprites of one asset category out in a grid and saves it as a single PNG. Create parses
 * the category, the output path and an optional path pattern, and passes them to Draw, which loads
 * the built files, keeps those that match and yield a sprite, and paints them row by row.
 */
using System.CommandLine;
using SkiaSharp;

namespace Vellmark.Content;

sealed class SheetCommand : IContentCommand
{
    const int Columns = 10;
    const int Cell = 180;
    const int Margin = 4;

    public Command Create()
    {
        var category = new Argument<AssetCategory>("category")
        {
            CustomParser = argument =>
            {
                var text = argument.Tokens[0].Value;
                // NumCategories is an enum member but no choice, so it is neither accepted nor
                // listed. Matching against names also refuses numbers, which Enum.Parse alone
                // would take.
                var names = Enum.GetNames<AssetCategory>().Where(named => named != nameof(AssetCategory.NumCategories)).ToArray();
                if (names.FirstOrDefault(named => named.Equals(text, StringComparison.OrdinalIgnoreCase)) is { } known)
                    return Enum.Parse<AssetCategory>(known);
                argument.AddError($"'{text}' is no category: a category is one of {string.Join(", ", names.SkipLast(1))} or {names[^1]}.");
                return default;
            },
        };
        var output = new Argument<string>("output") { Description = "The PNG file to write." };
        // The empty default pattern matches all paths.
        var match = new Option<string>("--match") { Description = "A pattern for the paths to show.", DefaultValueFactory = _ => "" };
        var command = new Command("sheet", "Draws a category's built pictures side by side.") { category, output, match };
        command.SetAction(result => Draw(result.GetValue(category), result.GetRequiredValue(match), result.GetRequiredValue(output)));
        return command;
    }

    static void Draw(AssetCategory category, string match, string output)
    {
        using var world = new World();
        // Files without a sprite drop out before the numbering, so they leave no gaps.
        var sprites = AssetBundleManager.Instance.LoadAllAssets<AssetFile>(GameAssetBundleManager.BundleOf(category))
            .Where(file => System.Text.RegularExpressions.Regex.IsMatch(file.Path, match))
            .Select(file => file.As<Sprite>()).OfType<Sprite>().ToList();

        // Rows are rounded up: 23 sprites need (23 + 9) / 10 = 3. With none, one empty row
        // remains, as an image needs some height.
        using var surface = SKSurface.Create(new SKImageInfo(Columns * Cell, Math.Max(1, (sprites.Count + Columns - 1) / Columns) * Cell));
        surface.Canvas.Clear(new SKColor(0xFF222C3C));
        foreach (var (index, sprite) in sprites.Index())
        {
            // Index 23 falls in column 3 of row 2, at 544, 364, with 172 pixels a side inside the
            // margins.
            var cell = SKRect.Create(index % Columns * Cell + Margin, index / Columns * Cell + Margin, Cell - 2 * Margin,
                Cell - 2 * Margin);
            // Fits the sprite into its cell without distorting it.
            sprite.Draw(surface.Canvas, cell.AspectFit(new SKSize(sprite.Size.X, sprite.Size.Y)));
        }
        using var image = surface.Snapshot();
        File.WriteAllBytes(output, image.Encode().ToArray());
    }
}
