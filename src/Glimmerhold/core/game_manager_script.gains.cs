namespace Glimmerhold.Core;

// Every gain of a stored amount or count goes through these. A plain sum wraps past the top of
// its type into a negative amount, which the setters then turn into 0: a full purse would empty.
public sealed partial class game_manager_script
{
    /// <summary>A 32-bit amount or count (gems, revive scrolls, tickets, arena wins, levels) raised by <paramref name="amount"/>, held at the top of its type.</summary>
    public static int saturating_add(int count, long amount) => (int)Math.Clamp((long)count + amount, int.MinValue, int.MaxValue);

    /// <summary>A 64-bit amount (mana) raised by <paramref name="amount"/>, held at the top of its type.</summary>
    public static long saturating_add(long total, long amount) => (long)Int128.Clamp((Int128)total + amount, long.MinValue, long.MaxValue);

    /// <summary>Adds to gold; a sum past the largest decimal stays at the largest instead of failing.</summary>
    public static void gold_total_add(decimal amount) => gold_total = float_decimal.add(gold_total, amount);

    /// <summary>Adds to mana, held at the largest 64-bit amount.</summary>
    public static void mana_total_add(long amount) => mana_total = saturating_add(mana_total, amount);
}
