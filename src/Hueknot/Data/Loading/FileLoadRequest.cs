/*
 * Carries the bytes of one disk load to its callbacks.
 */
namespace Hueknot.Data.Loading;

/// <summary>Loads a file's bytes.</summary>
public class FileLoadRequest(string path, FilePathType pathType, LoadPriority priority)
    : BaseLoadRequest<FileLoadRequest>(path, pathType, priority)
{
    public byte[]? bytes { get; private set; }

    public void OnFinish(byte[]? result, string? failure)
    {
        // Has to precede Finish, which runs the callbacks that receive this request.
        bytes = result;
        Finish(failure);
    }
}
