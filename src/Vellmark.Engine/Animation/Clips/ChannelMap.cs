namespace Vellmark.Engine.Animation;

/// <summary>Numbers the properties that a controller's clips key, so that a pose is a plain array.</summary>
sealed class ChannelMap
{
    public ChannelMap(IReadOnlyList<AnimatorLayer> layers)
    {
        var numbers = new OrderedDictionary<Animated, int>();
        int Number(Animated property) => numbers.TryAdd(property, numbers.Count) ? numbers.Count - 1 : numbers[property];

        var keyed = new List<HashSet<int>>();
        foreach (var layer in layers)
        {
            keyed.Add([]);
            foreach (var clip in layer.States.SelectMany(state => state.Overlays.Values.Append(state.Motion)).SelectMany(m => m.Clips))
            {
                OfClip[clip] = [.. clip.Tracks.Select(track => Number(track.Property))];
                keyed[^1].UnionWith(OfClip[clip]);
            }
        }
        Properties = [.. numbers.Keys];
        IsRotation = Array.ConvertAll(Properties, property => property.IsRotation);
        Masks = [.. layers.Select(layer => Array.ConvertAll(Properties, property => layer.Mask?.Invoke(property.Path) ?? true))];
        OfLayer = [.. keyed.Select((channels, layer) => channels.Where(channel => Masks[layer][channel]).ToArray())];
    }

    public Animated[] Properties { get; }
    public bool[] IsRotation { get; }

    /// <summary>The channel of each of a clip's tracks.</summary>
    public Dictionary<Clip, int[]> OfClip { get; } = [];

    /// <summary>The channels that each layer's states can move.</summary>
    public int[][] OfLayer { get; }

    /// <summary>By layer and channel, whether the layer may move it.</summary>
    public bool[][] Masks { get; }
}
