namespace Hueknot.Paint.Analysis;

/// <summary>The marks of a room search: which pixels are line, and which are taken.</summary>
public sealed class GridFlag(int length)
{
    public const byte kLineFlag = 0x80;
    public const byte kUsedFlag = 0x40;

    public readonly byte[] flags = new byte[length];

    public void MarkLine(int index) => flags[index] |= kLineFlag;

    public void MarkUsed(int index) => flags[index] |= kUsedFlag;

    public bool CheckLine(int index) => (flags[index] & kLineFlag) != 0;

    public bool CheckUsed(int index) => (flags[index] & kUsedFlag) != 0;

    public bool CheckLineOrUsed(int index) => flags[index] >= kUsedFlag;
}
