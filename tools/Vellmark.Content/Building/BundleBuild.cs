/*
 * Gathers the assets that every content builder plans, groups them by bundle, and rewrites a
 * bundle's zip only when its entries no longer match the plan. Run plans first, lets Update bring
 * each bundle up to date, deletes the files that no bundle name claims, and then writes the
 * catalogue. The comment on each zip entry holds the fingerprint it was made from, so the old zips
 * are themselves the record of the last build. Assets stopped by passed-over faults collect in one
 * set, which Update fills and the catalogue reads, so the catalogue has to come last.
 */
using System.IO.Compression;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using System.Text;
using Orv.ContentManagement;

namespace Vellmark.Content;

/// <summary>Brings a streaming-assets folder up to date, making only the assets whose inputs have changed.</summary>
public static class BundleBuild
{
    /// <summary>
    /// Every entry gets this time, since a new zip entry otherwise takes the current one and equal
    /// content would give different bytes.
    /// </summary>
    static readonly DateTimeOffset FixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// With <see cref="ContentFolder.PassedOver"/> set, a fault leaves out only the assets that it stops, and is listed there;
    /// else it stops the build.
    /// </summary>
    /// <returns>The bundles that had to be written.</returns>
    public static IReadOnlyList<string> Run(ContentFolder content, string output)
    {
        var assets = Plugins.All<IContentBuilder>().SelectMany(builder => PlanOf(builder, content)).ToLookup(asset => asset.Bundle);
        var leftOut = new HashSet<BuiltAsset>();
        // A category without assets still gets a bundle, as Update writes an empty zip for it.
        // Union drops repeated names, which the dictionary in the catalogue would refuse.
        var names = GameAssetBundleManager.Categories.Select(GameAssetBundleManager.BundleOf)
            .Concat([GameAssetBundleManager.CoreScenesBundle, "basegame_assets_resources"])
            .Union(assets.Select(bundle => bundle.Key)).ToList();
        var folder = Directory.CreateDirectory(Path.Combine(output, "AssetBundles", DLCUtil.DLCName((int)DLC.BASE_GAME)));

        // ToList forces the lazy query to run here; the catalogue below needs leftOut to be
        // complete.
        var written = names.Where(name => Update(content, Path.Combine(folder.FullName, name), [.. assets[name]], leftOut)).ToList();
        foreach (var stale in folder.GetFiles().Where(file => !names.Contains(file.Name)))
            stale.Delete();

        var catalogue = new BundleContent
        {
            DlcToBundleMapping = { [(int)DLC.BASE_GAME] = names },
            Manifests = names.ToDictionary(name => name, name => Describe([.. assets[name].Except(leftOut)])),
        };
        File.WriteAllText(Path.Combine(output, BundleContent.FileName), SerializationUtil.Serializer.Serialize(catalogue));
        return written;
    }

    /// <summary>
    /// The CRC is the first four bytes of a hash over the joined fingerprints, not a checksum of
    /// the zip, so it changes with the order of the assets too.
    /// </summary>
    static BundleManifest Describe(BuiltAsset[] assets) => new()
    {
        CRC = BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(assets.Select(asset => asset.Fingerprint))))),
        Assets = [.. assets.Select(asset => asset.Path)],
        Guids = [.. assets.Select(asset => asset.Guid)],
    };

    static string CommentOf(BuiltAsset asset) => $"{asset.Fingerprint} {asset.Inputs.FirstOrDefault()?.Source}";

    static List<BuiltAsset> PlanOf(IContentBuilder builder, ContentFolder content)
    {
        // The plan is spread into a list inside the try because an iterator throws only while it
        // is enumerated. One fault here costs the builder its whole plan.
        try
        {
            return [.. builder.Plan(content)];
        }
        catch (ContentException error) when (content.PassedOver is { } passedOver)
        {
            passedOver.AddRange(error.Faults);
            return [];
        }
    }

    static bool Update(ContentFolder content, string path, BuiltAsset[] assets, HashSet<BuiltAsset> leftOut)
    {
        // Thrown outside the places that pass faults over, so a doubled path stops the build even
        // when PassedOver is set.
        if (assets.GroupBy(asset => asset.Path).FirstOrDefault(same => same.Count() > 1) is { } twice)
            throw new ContentException(new ContentFault(twice.Last().Inputs[0].Source, 1, $"'{twice.Key}' is made twice."));

        var temporary = path + ".tmp";
        using (var old = OpenIfSound(path))
        {
            var kept = assets.Select(asset =>
                old?.GetEntry(asset.Path) is { } entry && entry.Comment == CommentOf(asset) ? entry : null).ToList();
            // The count finds entries that the plan has dropped: with 3 assets planned and 4
            // entries stored, all 3 may match and the zip is still rewritten. Without an old zip
            // the count is null, which equals no length, not even 0.
            if (old?.Entries.Count == assets.Length && !kept.Contains(null))
                return false;

            // Making comes before the temporary file is created, so a fault that stops the build
            // leaves the old bundle as it was. The old zip stays open, since kept entries are
            // copied out of it below.
            var made = MakeAll(content, assets, index => kept[index] is null);
            using var archive = new ZipArchive(File.Create(temporary), ZipArchiveMode.Create);
            foreach (var (index, asset) in assets.Index())
            {
                if (kept[index] is null && made[index] is null)
                {
                    leftOut.Add(asset);
                    continue;
                }
                var entry = archive.CreateEntry(asset.Path, CompressionLevel.Fastest);
                (entry.Comment, entry.LastWriteTime) = (CommentOf(asset), FixedDate);
                using var source = kept[index]?.Open() ?? new MemoryStream(made[index]!);
                using var target = entry.Open();
                source.CopyTo(target);
            }
        }
        // Both archives must be closed by now: the new one writes its directory on disposal, and
        // the old file is about to be replaced.
        File.Move(temporary, path, overwrite: true);
        return true;
    }

    /// <summary>Makes the assets that are due; one that a passed-over fault stops is left null.</summary>
    static byte[]?[] MakeAll(ContentFolder content, BuiltAsset[] assets, Func<int, bool> isDue)
    {
        var made = new byte[]?[assets.Length];
        try
        {
            // Each index writes only its own slot, so the array needs no lock.
            Parallel.ForEach(Enumerable.Range(0, assets.Length).Where(isDue), index => made[index] = Make(content, assets[index]));
        }
        catch (AggregateException errors)
        {
            // Rethrows the first error itself with its stack trace, so that callers can catch a
            // ContentException rather than an AggregateException.
            ExceptionDispatchInfo.Throw(errors.InnerExceptions[0]);
        }
        return made;
    }

    static byte[]? Make(ContentFolder content, BuiltAsset asset)
    {
        try
        {
            return asset.Make();
        }
        catch (ContentException error) when (content.PassedOver is { } passedOver)
        {
            // Make runs on several threads at once and they share this list; PlanOf runs on one
            // and takes no lock.
            lock (passedOver)
                passedOver.AddRange(error.Faults);
            return null;
        }
    }

    static ZipArchive? OpenIfSound(string path)
    {
        try
        {
            // A missing or damaged zip counts as no old bundle, so all its assets are made again.
            // Other errors, such as a denied access, go up to the caller.
            return ZipFile.OpenRead(path);
        }
        catch (Exception error) when (error is FileNotFoundException or InvalidDataException)
        {
            return null;
        }
    }
}
