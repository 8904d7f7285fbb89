namespace SchoolDay.Game.Core;

/// <summary>The on-screen buttons and keys queried by name through the virtual input.</summary>
public static class InputNames
{
    public const string Interact = "Interact";
    public const string Kill = "Kill";
    public const string Talk = "Talk";
    public const string Drop = "Drop";
    public const string Carry = "Carry";
    public const string CarryDrop = "CarryDrop";
    public const string Cell = "Cell";
    public const string Jump = "Jump";

    /// <summary>Virtual keys: they answer for an on-screen key and for the keyboard key of the same name.</summary>
    public const string KeyE = "E";
    public const string KeyQ = "Q";
    public const string KeyC = "C";
}
