namespace Glimmerhold;

// filled in with the monsters
public sealed partial class text_script
{
    public void gold_first_failed() { }
}
