/*
 * Serves a queue of texture requests with a single endless routine started in OnInit. For each
 * request _DoCreate writes the bytes to a temporary file, reads and decodes them across yields,
 * deletes the file, uploads the texture and hands it over. The CreateTexture overloads all end in
 * the one that enqueues, and WaitForTexture wraps that for callers that are routines themselves.
 */
using System.Collections;
using Hueknot.Data.Files;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;

namespace Hueknot.Paint.Loading;

/// <summary>Turns image bytes into textures over several frames, one request at a time, by way of a temporary file.</summary>
public sealed class TextureSpecialCreator : VantorSingleton<TextureSpecialCreator>
{
    private readonly Queue<TexCreateObj> m_TexCreateObjQueue = new();

    public void CreateTexture(byte[]? bytes, Action<PixelTexture?>? onFinish) => CreateTexture(bytes, false, onFinish);

    public void CreateTexture(byte[]? bytes, bool mipmap, Action<PixelTexture?>? onFinish) =>
        CreateTexture(bytes, mipmap, false, onFinish);

    public void CreateTexture(byte[]? bytes, bool mipmap, bool markNonReadable, Action<PixelTexture?>? onFinish) =>
        CreateTexture(bytes, mipmap, markNonReadable, null, onFinish);

    /// <param name="onFinish">Gets null when the bytes cannot be written or decoded.</param>
    public void CreateTexture(
        byte[]? bytes, bool mipmap, bool markNonReadable, string? tempFileID, Action<PixelTexture?>? onFinish)
    {
        // Without bytes or a callback the request is dropped, and no answer follows.
        if (bytes is not null && onFinish is not null)
            m_TexCreateObjQueue.Enqueue(new TexCreateObj(bytes, mipmap, markNonReadable, tempFileID, onFinish));
    }

    /// <summary>For a routine: asks for the texture, and ends once it has been handed over.</summary>
    public IEnumerator WaitForTexture(byte[] bytes, Action<PixelTexture?> onFinish)
    {
        bool isDone = false;
        // Combined delegates run in order, so the flag is set only after onFinish has returned.
        CreateTexture(bytes, onFinish + (_ => isDone = true));
        while (!isDone)
            yield return null;
    }

    public void DeleteAllTempFiles() => FileUtil.DeleteFolderContentRecursive(PathDefine.TexCreateTempFileFolderPath);

    protected override void OnInit()
    {
        // Leftovers are cleared before the serving routine starts, so no file of a running request
        // is hit.
        DeleteAllTempFiles();
        StartRoutine(_DoServe());
    }

    private static IEnumerator _DoCreate(TexCreateObj request)
    {
        // GetFileName strips folders from the ID, so "a/b" gives temp_b.bytes inside the temp
        // folder. Requests without an ID share temp.bytes, which works because they are served in
        // turn.
        string name = request.tempFileID is null ? "temp.bytes" : $"temp_{Path.GetFileName(request.tempFileID)}.bytes";
        string path = PathDefine.TexCreateTempFileFolderPath + name;
        PixelTexture? texture = null;
        if (FileUtil.WriteAllBytes(path, request.bytes))
        {
            var read = new FileRequest(path);
            yield return read;
            // A read that yields no bytes goes on as an empty array.
            var decoding = new ImageRequest(read.Bytes ?? [], keepPixels: true);
            yield return decoding;

            FileUtil.DeleteFile(path);
            texture = decoding.Texture;
            texture?.Filter = request.mipmap ? TextureFilter.Mipmapped : TextureFilter.Linear;
            texture?.Upload(keepPixels: !request.markNonReadable);
        }

        // Reached on failure too, with null, so that a waiting caller gets its answer.
        Log.Guard(() => request.onFinish(texture));
    }

    private IEnumerator _DoServe()
    {
        // Yielding the request's own routine holds the loop until that ends; with an empty queue,
        // null is yielded and the queue is checked again later.
        while (true)
            yield return m_TexCreateObjQueue.TryDequeue(out TexCreateObj? request) ? _DoCreate(request) : null;
    }

    private sealed record TexCreateObj(
        byte[] bytes, bool mipmap, bool markNonReadable, string? tempFileID, Action<PixelTexture?> onFinish);
}
