using System.Collections.Concurrent;
using System.Reflection;
using System.Text;

namespace Vellmark.Engine.Assets;

/// <summary>One file of a bundle. Immutable, and read on first use.</summary>
/// <param name="path">Its path in the bundle.</param>
/// <param name="source">The authored file it was made from, for messages.</param>
public sealed class AssetFile(string path, string source, Func<byte[]> read)
{
    static readonly ConcurrentDictionary<Assembly, (AssetDecoderAttribute Attribute, MethodInfo Method)[]> Decoders = new();

    readonly Lazy<byte[]> bytes = new(read);
    readonly ConcurrentDictionary<Type, Lazy<object>> shared = new();

    public string Path => path;
    public string Source => source;

    /// <summary>The file's name without folders and extension.</summary>
    public string Name { get; } = System.IO.Path.GetFileNameWithoutExtension(path);

    public string Extension { get; } = System.IO.Path.GetExtension(path).ToLowerInvariant();

    /// <summary>The content, shared by all readers: do not change it.</summary>
    public byte[] Bytes => bytes.Value;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public static AssetFile FromDisk(string path) => new(path.Replace('\\', '/'), path, () => File.ReadAllBytes(path));

    public static AssetFile FromText(string path, string text) => new(path, path, () => Encoding.UTF8.GetBytes(text));

    /// <summary>Derives something immutable from the file once, for all worlds.</summary>
    public T Share<T>(Func<AssetFile, T> decode) where T : class => (T)Share(typeof(T), () => decode(this));

    /// <summary>
    /// The file as a <typeparamref name="T"/>; null when it is not of that kind. See <see cref="AssetDecoderAttribute"/>.
    /// </summary>
    public T? As<T>() where T : class
    {
        if (this is T self)
            return self;
        if (typeof(T) == typeof(byte[]))
            return Bytes as T;

        var decoders = Decoders.GetOrAdd(typeof(T).Assembly, assembly => [.. Declarations.Find<AssetDecoderAttribute>(assembly)]);
        foreach (var (attribute, method) in decoders)
        {
            if (attribute.Extensions.Contains(Extension) && method.ReturnType.IsAssignableTo(typeof(T)))
                return (T?)(attribute.Shared ? Share(method.ReturnType, () => method.Call(this)!) : method.Call(this));
        }
        return null;
    }

    public override string ToString() => path;

    object Share(Type type, Func<object> decode) => shared.GetOrAdd(type, _ => new Lazy<object>(decode)).Value;
}
