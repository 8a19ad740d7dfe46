using System.Text;

namespace Hueknot.Framework.Serialization;

/// <summary>The encoding of every stored text.</summary>
public static class EncodingUtil
{
    /// <summary>UTF-8 without a byte-order mark.</summary>
    public static Encoding UTF8 { get; } = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
}
