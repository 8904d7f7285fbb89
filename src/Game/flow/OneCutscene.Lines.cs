namespace SchoolDay.Game.Flow;

// What is said and offered in the cutscene, word for word.
public sealed partial class OneCutscene
{
    const string FriendName = "Friend";
    const string PlayerName = "Sakura";

    const string WonderingWhy = "You must be wondering why I called you here";
    const string LookRight = "You need to see this, look to the right";
    const string DoesNotMatter = "It doesn't matter, look to the right";
    const string Proposal = "I'm going to be direct, she likes him and I know you love him, you and I can get rid of her.";
    const string ClosingLine = "That's it! At school I tell you the details";

    static readonly string[] ChoiceNumbers = ["1", "2", "3"];

    // The friend's reply to choices 1, 2 and 3, and the state it leads to, by the state at the press.
    static readonly Dictionary<int, (string Reply, int NewState)[]> Replies = new()
    {
        [0] = [(WonderingWhy, 1), (LookRight, 2), (LookRight, 2)],
        [1] = [(LookRight, 2), (DoesNotMatter, 2), (LookRight, 2)],
        [3] = [(Proposal, 4), (Proposal, 4), (Proposal, 4)],
    };

    static readonly string[] State0Captions = ["1- Hi", "2- Why did you ask me to come here?", "3- (...)"];
    static readonly string[] State1Captions = ["1- Yes", "2- Yes, and why are you in uniform? Today is Sunday", "3- (...)"];
    static readonly string[] State3Captions = ["1- Why are they together?", "2- Who's that?", "3- (...)"];
    static readonly string[] State4Captions = ["1- Let's go", "2- Let's kill this b...", "3- Let's end her life"];
}
