using System.Text;

namespace Glimmerhold.Core;

/// <summary>
/// Writes a <see cref="SaveData"/> as the MS-NRBF bytes of the cloud saved game, record by record:
/// the stream header, the library, the class with its member names and types, the 65 member values
/// and the end mark. All numbers are little-endian; a text is a 7-bit-encoded byte length followed
/// by its UTF-8 bytes.
/// </summary>
public static class cloud_record_writer
{
    /// <summary>
    /// The library named in the saved bytes. Every installation writes and expects this very text,
    /// so it stays fixed even when the game's own version number moves on.
    /// </summary>
    public const string library_name = "Glimmerhold, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The class name of the record in the bytes.</summary>
    public const string class_name = "SaveData";

    // Object ids: 1 is the record, 2 the library, texts count on from 3 in the order they are first written.
    public const int record_id = 1;
    public const int library_id = 2;
    public const int first_text_id = 3;

    // Record types.
    const byte serialized_stream_header = 0;
    const byte class_with_members_and_types = 5;
    const byte binary_object_string = 6;
    const byte member_reference = 9;
    const byte object_null = 10;
    const byte message_end = 11;
    const byte binary_library = 12;

    // Member types, and the one primitive type the record uses.
    const byte binary_type_primitive = 0;
    const byte binary_type_string = 1;
    const byte primitive_int32 = 8;

    // A lone surrogate in a text is written as U+FFFD rather than stopping the save.
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>The bytes of <paramref name="data"/>.</summary>
    public static byte[] write(SaveData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var stream = new MemoryStream(4096);
        using (var w = new BinaryWriter(stream, utf8, leaveOpen: true))
        {
            write_header(w);
            write_library(w);
            write_class(w);
            write_values(w, data);
            w.Write(message_end);
        }
        return stream.ToArray();
    }

    static void write_header(BinaryWriter w)
    {
        w.Write(serialized_stream_header);
        w.Write(record_id);   // root
        w.Write(-1);          // header id
        w.Write(1);           // major version
        w.Write(0);           // minor version
    }

    static void write_library(BinaryWriter w)
    {
        w.Write(binary_library);
        w.Write(library_id);
        w.Write(library_name);
    }

    static void write_class(BinaryWriter w)
    {
        var layout = SaveData.layout;
        w.Write(class_with_members_and_types);
        w.Write(record_id);
        w.Write(class_name);
        w.Write(layout.Count);
        foreach (var m in layout) w.Write(m.name);
        foreach (var m in layout) w.Write(m.kind == SaveData.member_kind.int32 ? binary_type_primitive : binary_type_string);
        // Only primitive members carry extra type information; texts carry none.
        foreach (var m in layout)
            if (m.kind == SaveData.member_kind.int32) w.Write(primitive_int32);
        w.Write(library_id);
    }

    static void write_values(BinaryWriter w, SaveData data)
    {
        // Texts are objects: a member holding the very text object an earlier member holds (the three skill
        // sets set from one constant, the eight ability strings emptied together) refers back to it instead
        // of repeating it. Equal texts that are different objects are written twice; both read back the same.
        var written = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        int next_id = first_text_id;
        foreach (var m in SaveData.layout)
        {
            if (m.kind == SaveData.member_kind.int32)
            {
                w.Write(m.int_value(data));
                continue;
            }
            string? text = m.text_value(data);
            if (text is null)
            {
                w.Write(object_null);
            }
            else if (written.TryGetValue(text, out int id))
            {
                w.Write(member_reference);
                w.Write(id);
            }
            else
            {
                id = next_id++;
                written.Add(text, id);
                w.Write(binary_object_string);
                w.Write(id);
                w.Write(text);
            }
        }
    }
}
