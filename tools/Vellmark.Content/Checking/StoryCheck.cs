namespace Vellmark.Content;

/// <summary>Every story scene has its pictures and lines, names frames that exist, and has a sound that outlasts its timeline.</summary>
sealed class StoryCheck : IContentCheck
{
    public string Subject => "content/data/StorySceneDatabase.yaml";

    public IEnumerable<ContentFault> Check(ContentFolder content)
    {
        foreach (var file in content.Files("story", "*.yaml"))
        {
            // A scene that cannot be read hides none of the others' faults.
            StoryScript? script = null;
            foreach (var fault in ContentChecks.FaultsOf(() => script = file.As<StoryScript>()))
                yield return fault;
            // The script is still null when reading threw, as the assignment in the lambda was
            // never reached.
            foreach (var message in script is null ? [] : Faults(script))
                yield return new(file.Source, 1, message);
        }
    }

    static IEnumerable<string> Faults(StoryScript script)
    {
        var pictures = script.Pages.SelectMany(page => page.Frames.SelectMany(frame => frame.Pictures).Concat(page.Masks));
        foreach (var name in pictures.Where(name => script.LoadPicture(name) is null))
            yield return $"There is no picture '{name}'.";

        // Text ids depend on a cue's index in this joined array, so the video actions must stay
        // after the ordinary ones.
        StoryCue[] cues = [.. script.Actions, .. script.VideoActions];
        foreach (var id in cues.Index().Where(cue => cue.Item.IsLine).Select(cue => StoryCue.GetTextId(script.Id, cues, cue.Index)))
        {
            if (!TextDatabase.HasLocalization(id))
                yield return $"There is no text '{id}'.";
        }

        // Counts the NextPage actions passed so far: after one of them, a NextFrame is checked
        // against page 1. A page or frame out of range comes back as null and is reported instead
        // of throwing.
        var page = 0;
        foreach (var action in script.Actions)
        {
            if (action.Action == StorySceneActions.NextFrame
                && script.Pages.ElementAtOrDefault(page)?.Frames.ElementAtOrDefault(action.Frame) is null)
                yield return $"At {action.Time} s, page {page} has no frame {action.Frame}.";
            page += action.Action == StorySceneActions.NextPage ? 1 : 0;
        }

        // A missing clip has a null length, and comparing null gives false, so the negation covers
        // both cases. Music of 10 s with a last cue at 10 s is a fault too.
        if (script.Sound is { } sound && !(GameAssetBundleManager.Load<AudioClip>(AssetCategory.Music, sound)?.Length > cues[^1].Time))
            yield return $"The music '{sound}' is missing, or ends before the last action.";
    }
}
