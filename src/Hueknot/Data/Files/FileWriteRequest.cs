namespace Hueknot.Data.Files;

/// <summary>One write that waits for the <see cref="FileWriter"/>.</summary>
public class FileWriteRequest(string filePath, byte[] bytes, bool useTempFile)
{
    private readonly List<Action<FileWriteRequest>> m_FinishCallbackList = [];

    public string filePath { get; } = filePath;
    public byte[] bytes { get; } = bytes;
    public bool useTempFile { get; } = useTempFile;

    /// <summary>The write was attempted; a failure has been logged.</summary>
    public bool isDone { get; private set; }

    public void AddFinishListener(Action<FileWriteRequest>? onFinish)
    {
        if (onFinish is not null && !m_FinishCallbackList.Contains(onFinish))
            m_FinishCallbackList.Add(onFinish);
    }

    public void OnFinish()
    {
        isDone = true;
        foreach (Action<FileWriteRequest> onFinish in m_FinishCallbackList)
            onFinish(this);
    }
}
