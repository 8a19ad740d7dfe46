using Hueknot.Engine.Audio;
using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.Assets;

/// <summary>Which files become which kind of asset, among the resources and in archives alike.</summary>
public static class AssetLoaders
{
    private static readonly List<Loader> s_Loaders = [];

    static AssetLoaders()
    {
        Register(file => new DataAsset(file), ".json", ".bytes", ".txt");
        Register(file => WavFile.Decode(file.Name, file.Bytes), ".wav");
        Register(file => new Shader(file.Name, file.Text), ".sksl");
        Register(PixelTexture.FromFile, ".png", ".jpg", ".svg");
        Register(Sprite.FromFile, ".svg", ".png", ".jpg");
    }

    /// <summary>Adds a loader. It throws, or answers null, when it cannot make sense of a file.</summary>
    public static void Register<T>(Func<AssetFile, T?> load, params string[] extensions) where T : class
    {
        foreach (string extension in extensions)
            s_Loaders.Add(new Loader(typeof(T), extension, load));
    }

    /// <summary>The loaders that make a <paramref name="type"/>, in the order they were registered.</summary>
    internal static Loader[] For(Type type) => [.. s_Loaders.Where(loader => loader.Type.IsAssignableTo(type))];

    internal sealed record Loader(Type Type, string Extension, Func<AssetFile, object?> Load);
}
