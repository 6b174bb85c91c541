using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Globalization;
using System.Runtime.Serialization;
using System.Text;
using Glimmerhold.Platform.Text;

namespace Glimmerhold.Core;

/// <summary>What reading a cloud record gave: a checked record, or the reason it was refused.</summary>
public readonly record struct cloud_record_read(SaveData? data, string? reason)
{
    [MemberNotNullWhen(true, nameof(data))]
    [MemberNotNullWhen(false, nameof(reason))]
    public bool ok => data is not null;
}

/// <summary>
/// Reads the cloud saved game's bytes back into a <see cref="SaveData"/>. The bytes come from outside the
/// game (another device, another version, a damaged download), so the reader only walks the records:
/// it never creates an object of a type named in the data, and it checks every value before the record
/// can reach the game state. It never throws; a record that does not fit is refused whole.
/// </summary>
public static class cloud_record_reader
{
    /// <summary>A real record is about 2 KB; anything far larger is not one of ours.</summary>
    public const int max_record_bytes = 64 * 1024;

    /// <summary>The start of the reason given when the decoder failed in a way it does not document.</summary>
    internal const string unexpected_failure = "unexpected decoder failure";

    /// <summary>
    /// Decodes and checks <paramref name="bytes"/>. In an accepted record every text member is non-null:
    /// an absent text (a null record in the bytes) reads as "", as the game applies it.
    /// </summary>
    public static cloud_record_read read(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0) return refuse("no data");
        if (bytes.Length > max_record_bytes)
            return refuse($"{bytes.Length} bytes is more than a record can hold ({max_record_bytes})");

        SaveData data;
        try
        {
            string? shape = decode(bytes, out data);
            if (shape is not null) return refuse(shape);
        }
        catch (EndOfStreamException) { return refuse("the record is cut short"); }
        catch (SerializationException e) { return refuse("malformed record: " + e.Message); }
        catch (NotSupportedException e) { return refuse("unsupported record: " + e.Message); }
        catch (DecoderFallbackException) { return refuse("a text is not valid UTF-8"); }
        catch (IOException e) { return refuse("unreadable record: " + e.Message); }
        catch (Exception e)
        {
            // Not one of the decoder's documented failures; still outside input, so still only a refusal.
            return refuse($"{unexpected_failure} ({e.GetType().Name}): {e.Message}");
        }

        string? reason = validate(data);
        if (reason is not null) return refuse(reason);

        foreach (var m in SaveData.layout)
            if (m.kind == SaveData.member_kind.text) m.text_value(data) ??= "";
        return new cloud_record_read(data, null);
    }

    static cloud_record_read refuse(string reason) => new(null, reason);

    /// <summary>
    /// Walks the decoded records into a fresh <see cref="SaveData"/>. Returns why the bytes are not a
    /// record of ours, or null. Members are matched by name; members the record does not know are ignored.
    /// </summary>
    static string? decode(byte[] bytes, out SaveData data)
    {
        data = new SaveData();
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes)) return "no record header";

        using var stream = new MemoryStream(bytes, writable: false);
        SerializationRecord root = NrbfDecoder.Decode(stream, leaveOpen: true);
        if (stream.Position != stream.Length) return "bytes follow the end of the record";
        if (root is not ClassRecord record) return $"the root is a {root.RecordType} record, not a class";
        string name = record.TypeName.FullName;
        if (name != cloud_record_writer.class_name) return $"the root class is \"{name}\", not \"{cloud_record_writer.class_name}\"";

        foreach (var m in SaveData.layout)
        {
            if (!record.HasMember(m.name)) return $"member {m.name} is missing";
            object? value = record.GetRawValue(m.name);
            if (m.kind == SaveData.member_kind.int32)
            {
                if (value is not int number) return $"member {m.name} is not a 32-bit integer";
                m.int_value(data) = number;
            }
            else
            {
                if (value is not (null or string)) return $"member {m.name} is not a text";
                m.text_value(data) = (string?)value;
            }
        }
        return null;
    }

    /// <summary>
    /// Checks every value of a decoded record with the checks of the stored keys the members carry.
    /// Returns null when the record is fit to apply, else the reason for the first value (in saved
    /// order) that is not. An absent or empty text passes except for the wallet's two, which a
    /// record must carry: it is read as the game's own empty value.
    /// </summary>
    public static string? validate(SaveData d)
    {
        foreach (var (member, row) in checked_members)
        {
            if (member.kind == SaveData.member_kind.int32)
            {
                int value = member.int_value(d);
                if (value < row.min || value > row.max)
                    return row.max == int.MaxValue ? $"{member.name} is {value}, expected at least {row.min}"
                        : $"{member.name} is {value}, expected {row.min} to {row.max}";
                continue;
            }
            string? text = member.text_value(d);
            if (string.IsNullOrEmpty(text) && !row.needed) continue;
            if (row.check?.Invoke(text ?? "") is { } wrong) return $"{member.name} {quote(text)}{wrong}";
        }
        return null;
    }

    /// <summary>Every member of the record with the stored key it carries.</summary>
    static readonly (SaveData.member member, stored_key row)[] checked_members =
        [.. SaveData.layout.Select(m => (m, game_manager_script.stored_keys.Single(k => k.record == m.name)))];

    // The text comes from outside: shown short and without control or hidden characters, so one log line stays one line and reads as written.
    static string quote(string? text)
    {
        if (text is null) return "(absent)";
        var shown = new StringBuilder("\"");
        foreach (char c in text.Length > 40 ? text[..40] : text) shown.Append(HiddenCharacters.Is(c) ? '?' : c);
        return shown.Append(text.Length > 40 ? "...\"" : "\"").ToString();
    }
}
