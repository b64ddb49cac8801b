/*
 * Holds an animator's pose in arrays indexed by the channel numbers of ChannelMap. Sample blends a
 * mix of clips in scratch arrays and lays the result over the values, FadeFrom pulls those toward
 * a snapshot that CopyTo took earlier, and Write passes changed channels to their nodes. FadeFrom
 * belongs between Sample and Write, because it skips channels whose changed flag is clear.
 */
namespace Vellmark.Engine.Animation;

/// <summary>The value of each animated property of one animator. A property that nothing keys keeps the value it has.</summary>
sealed class PoseBuffer
{
    readonly ChannelMap map;
    readonly Node[] targets;
    /// <summary>
    /// Read at construction, before this buffer writes to any node; null where the property has no
    /// getter.
    /// </summary>
    readonly Vector4?[] rest;
    readonly Vector4[] values;
    readonly Vector4[] mixed;
    readonly float[] mixedWeights;
    /// <summary>
    /// Once true it stays true, whereas changed lasts only until the next Write.
    /// </summary>
    readonly bool[] known;
    readonly bool[] changed;

    public PoseBuffer(ChannelMap map, Node root)
    {
        this.map = map;
        var count = map.Properties.Length;
        values = new Vector4[count];
        mixed = new Vector4[count];
        mixedWeights = new float[count];
        known = new bool[count];
        changed = new bool[count];
        targets = Array.ConvertAll(map.Properties, property => Resolve(root, property.Path));
        rest = [.. map.Properties.Select((property, channel) => property.Read(targets[channel]))];
    }

    /// <summary>Lays the mix of clips, at a fraction of their length, over what earlier layers left.</summary>
    public void Sample(List<(Clip Clip, float Weight)> mix, float fraction, int layer, float layerWeight)
    {
        foreach (var (clip, weight) in mix)
        {
            var channels = map.OfClip[clip];
            var time = fraction * clip.Length;
            for (var i = 0; i < channels.Length; i++)
            {
                var channel = channels[i];
                var value = clip.Tracks[i].Track.Sample(time);
                var total = mixedWeights[channel] += weight;
                // A running weighted mean: weights 0.5, 0.25 and 0.25 mix in the second clip at
                // 0.25 / 0.75 and the third at 0.25 / 1, so each ends with its own share.
                mixed[channel] = total == weight ? value : Track.Mix(mixed[channel], value, weight / total, map.IsRotation[channel]);
            }
        }

        var mask = map.Masks[layer];
        for (var channel = 0; channel < values.Length; channel++)
        {
            if (mixedWeights[channel] > 0 && mask[channel])
            {
                // With no value underneath to mix with, the layer's value is taken whole, whatever
                // its weight.
                var partial = layerWeight < 1 && known[channel];
                Set(channel, partial ? Track.Mix(values[channel], mixed[channel], layerWeight, map.IsRotation[channel]) : mixed[channel]);
            }
            // Cleared for masked channels too, so that the next call starts its sums from zero.
            mixedWeights[channel] = 0;
        }
    }

    public void CopyTo(Vector4?[] snapshot)
    {
        // A channel never set and without a getter is stored as null, and FadeFrom then leaves it
        // unfaded.
        for (var channel = 0; channel < values.Length; channel++)
            snapshot[channel] = known[channel] ? values[channel] : rest[channel];
    }

    /// <summary>Pulls a layer's freshly sampled properties back toward a snapshot: wholly at 0, not at all at 1.</summary>
    public void FadeFrom(Vector4?[] snapshot, int layer, float progress)
    {
        foreach (var channel in map.OfLayer[layer])
        {
            // Values persist between frames, so fading a channel that was not set again would pull
            // it toward the snapshot repeatedly.
            if (changed[channel] && snapshot[channel] is { } from)
                values[channel] = Track.Mix(from, values[channel], progress, map.IsRotation[channel]);
        }
    }

    /// <summary>Goes back to the transforms that the nodes had before they were first animated.</summary>
    public void Rest()
    {
        for (var channel = 0; channel < values.Length; channel++)
        {
            // Goes through Set, so the nodes move only at the next Write.
            if (rest[channel] is { } value)
                Set(channel, value);
        }
    }

    public void Write()
    {
        for (var channel = 0; channel < values.Length; channel++)
        {
            if (!changed[channel])
                continue;
            changed[channel] = false;
            map.Properties[channel].Write(targets[channel], values[channel]);
        }
    }

    void Set(int channel, Vector4 value) => (values[channel], known[channel], changed[channel]) = (value, true, true);

    /// <summary>
    /// Empty segments are dropped, so the empty path yields the root itself.
    /// </summary>
    static Node Resolve(Node root, string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries).Aggregate(root, (node, name) =>
        node.FindChild(name) ?? throw new InvalidOperationException($"'{root.Path}' has no '{path}' to animate."));
}
