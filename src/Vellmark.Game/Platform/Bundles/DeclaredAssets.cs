/*
 * Finds the templates, scenes and level builder that are marked by attributes in the game's
 * assembly, and serves them by bundle, name or guid. A template method that returns a Node gives
 * one template; one with another return type is a family and gives several. Templates joins both
 * kinds, and FindTemplate and Locate search through it. BundleContent.Locate comes here for guids
 * that its catalogue does not list.
 */
using System.Reflection;

namespace Vellmark.Platform;

/// <summary>The templates and scenes that are written in code. They load as if they lay in their category's bundle.</summary>
public static class DeclaredAssets
{
    const string TemplateExtension = ".prefab";

    static readonly Assembly Game = typeof(DeclaredAssets).Assembly;

    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below Game, which it
    /// reads, and above Singles, which reads it.
    /// </summary>
    static readonly (TemplateAttribute Attribute, MethodInfo Method)[] Builders = [.. Declarations.Find<TemplateAttribute>(Game)];

    /// <summary>
    /// A builder whose attribute has no name goes by its declaring class, so two unnamed builders
    /// in one class would share a name.
    /// </summary>
    static readonly ILookup<string, Template> Singles = Builders.Where(builder => builder.Method.ReturnType == typeof(Node)).ToLookup(
        builder => GameAssetBundleManager.BundleOf(builder.Attribute.Category),
        builder => new Template(builder.Attribute.Name ?? builder.Method.DeclaringType!.Name, builder.Method.CreateDelegate<Func<Node>>()));

    // A family may read content to list its members, so each world asks it anew, and only when it must.
    static readonly WorldLocal<Dictionary<MethodInfo, Template[]>> families = new(() => []);

    static readonly Lazy<ILookup<string, MethodInfo>> Scenes =
        new(() => Declarations.Find<SceneAttribute>(Game).ToLookup(scene => scene.Attribute.Name, scene => scene.Method));

    /// <summary>
    /// Single throws unless exactly one method carries the attribute; being lazy, that shows at the
    /// first BuildLevel.
    /// </summary>
    static readonly Lazy<MethodInfo> LevelBuilder = new(() => Declarations.Find<LevelSceneAttribute>(Game).Single().Method);

    /// <summary>
    /// An unknown bundle gives an empty sequence. Families are filtered by bundle before they are
    /// called, so asking for one bundle does not run the families of another.
    /// </summary>
    public static IEnumerable<Template> Templates(string bundleName) => Singles[bundleName].Concat(Builders
        .Where(builder => builder.Method.ReturnType != typeof(Node))
        .Where(builder => GameAssetBundleManager.BundleOf(builder.Attribute.Category) == bundleName)
        .SelectMany(builder => Family(builder.Method)));

    /// <summary>A template by its plain name or its path.</summary>
    public static Template? FindTemplate(string bundleName, string name)
    {
        // "Assets/AssetBundles/UI/Shop.prefab" becomes "Shop", while a name without the extension
        // is used as it stands.
        name = name.EndsWith(TemplateExtension, StringComparison.Ordinal) ? Path.GetFileNameWithoutExtension(name) : name;
        // Case is ignored and the first match wins, with single templates ahead of families.
        return Templates(bundleName).FirstOrDefault(template => template.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
    }

    public static string PathOf(AssetCategory category, string template) =>
        $"{GameAssetBundleManager.FolderOf(category)}/{template}{TemplateExtension}";

    public static string PathOfScene(string name) => $"Assets/Scenes/{name}.scene";

    /// <summary>The path and bundle of the template or scene with a guid.</summary>
    public static (string Path, string Bundle)? Locate(string guid)
    {
        // A guid is a hash and cannot be turned back into a path, so the paths of all declared
        // assets are built and hashed until one matches.
        var templates =
            from category in GameAssetBundleManager.Categories
            let bundle = GameAssetBundleManager.BundleOf(category)
            from template in Templates(bundle)
            select (Path: PathOf(category, template.Name), Bundle: bundle);
        var scenes = Scenes.Value.Select(scene => (Path: PathOfScene(scene.Key), Bundle: GameAssetBundleManager.CoreScenesBundle));
        // The default of a tuple has a null Path, which marks "not found". Scenes come first and
        // the query is lazy, so finding a scene runs no family.
        return scenes.Concat(templates).FirstOrDefault(asset => BundleContent.GuidOf(asset.Path) == guid) is { Path: not null } found
            ? found : null;
    }

    /// <summary>
    /// Null for an unknown name. If several methods declare the same scene name, the first found is
    /// used.
    /// </summary>
    public static Func<IEnumerable<Node>>? FindScene(string name) =>
        Scenes.Value[name].FirstOrDefault()?.CreateDelegate<Func<IEnumerable<Node>>>();

    public static IEnumerable<Node> BuildLevel(AssetFile level) => (IEnumerable<Node>)LevelBuilder.Value.Call(level)!;

    /// <summary>
    /// The first request in a world calls the method and keeps the array; later ones get the same
    /// templates without a new call.
    /// </summary>
    static Template[] Family(MethodInfo method) =>
        families.Value.TryGetValue(method, out var known) ? known : families.Value[method] = [.. (IEnumerable<Template>)method.Call()!];
}
