using YamlDotNet.Serialization;

namespace Orv.ContentManagement;

/// <summary>The YAML settings of the bundle catalogue.</summary>
public static class SerializationUtil
{
    public static IDeserializer Deserializer => field ??= new DeserializerBuilder().IgnoreUnmatchedProperties().Build();

    public static ISerializer Serializer => field ??= new SerializerBuilder().DisableAliases().Build();

    /// <summary>Also writes type tags, so that a document reads back into the same types.</summary>
    public static ISerializer SerializerWithInheritance => field ??= new SerializerBuilder().EnsureRoundtrip().Build();
}
