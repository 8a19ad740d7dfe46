/*
 * Writes an object as binary XML through DataContractSerializer and reads it back. Both directions
 * run inside Guard, which turns malformed data or an unusable contract into a logged error and
 * null.
 */
using System.Runtime.Serialization;
using System.Xml;
using Hueknot.Framework.Core;

namespace Hueknot.Framework.Serialization;

/// <summary>Objects as bytes. Reading creates only the type asked for, whatever type the bytes name.</summary>
public static class SerializeCenter
{
    /// <summary>Null unless the object's type is marked serialisable.</summary>
    public static byte[]? SerializeObject(object? obj)
    {
        // The attribute is not inherited here, so a subclass needs its own mark.
        if (obj == null || !obj.GetType().IsDefined(typeof(SerializableAttribute), inherit: false))
            return null;
        return Guard(() =>
        {
            var stream = new MemoryStream();
            // Disposing the writer flushes its buffer, so the bytes are complete only after this
            // block.
            using (var writer = XmlDictionaryWriter.CreateBinaryWriter(stream))
                new DataContractSerializer(obj.GetType()).WriteObject(writer, obj);
            return stream.ToArray();
        });
    }

    public static T? DeSerializeObject<T>(byte[]? bytes) where T : class => bytes is not { Length: > 0 } ? null : Guard(() =>
    {
        using var reader = XmlDictionaryReader.CreateBinaryReader(bytes, XmlDictionaryReaderQuotas.Max);
        // Writing used the runtime type, so T must share that type's contract name, or this throws
        // and the caller gets null.
        return (T?)new DataContractSerializer(typeof(T)).ReadObject(reader);
    });

    private static T? Guard<T>(Func<T?> convert) where T : class
    {
        try
        {
            return convert();
        }
        catch (Exception e) when (e is SerializationException or InvalidDataContractException or XmlException)
        {
            Debuger.LogError(e.Message);
            return null;
        }
    }
}
