namespace PlayerData;

public enum ABCTest
{
    None = 0,
    Control = 1,
    TestA = 2,
    TestB = 3,
}

public enum AvailableTestValues
{
    AvatarOnBoard,
    CoffeeBreak,
    AdMobPro,
}

/// <summary>The weights with which new players are drawn into the two groups of one experiment.</summary>
public sealed record ExperimentShares(ushort Control, ushort Test);

/// <summary>A player takes part in at most one experiment, and the profile remembers which.</summary>
public static class Experiments
{
    public static bool IsTestingAvatarOnBoard(UserData userData) => IsTesting(AvailableTestValues.AvatarOnBoard, userData);

    public static bool IsTestingCoffeeBreak(UserData userData) => IsTesting(AvailableTestValues.CoffeeBreak, userData);

    public static bool IsTestingAdMobPro(UserData userData) => IsTesting(AvailableTestValues.AdMobPro, userData);

    /// <summary>That experiment is over: every player has the model that won.</summary>
    public static (ABCTest Model, bool WateringCanReward) GetCoinsEconomicModel(UserData userData) => (ABCTest.TestB, false);

    public static string GetExperimentName(UserData userData) =>
        userData.ExperimentName.Length == 0 ? nameof(ABCTest.None) : $"{userData.ExperimentName}_{(ABCTest)userData.ExperimentGroup}";

    public static void SetExperiment(AvailableTestValues experiment, ABCTest group, UserData userData)
    {
        userData.ExperimentName = experiment.ToString();
        userData.ExperimentGroup = (long)group;
    }

    /// <summary>Draws a new player into a group. Anyone who has played before stays where they are.</summary>
    public static void Assign(UserData userData, IReadOnlyDictionary<AvailableTestValues, ExperimentShares> shares, Random random)
    {
        if (!userData.WelcomePackJustGiven || userData.ExperimentName.Length > 0)
        {
            return;
        }

        var ticket = random.Next(shares.Values.Sum(share => share.Control + share.Test));
        foreach (var (experiment, (control, test)) in shares)
        {
            if (ticket < control + test)
            {
                SetExperiment(experiment, ticket < control ? ABCTest.Control : ABCTest.TestA, userData);
                return;
            }

            ticket -= control + test;
        }
    }

    private static bool IsTesting(AvailableTestValues experiment, UserData userData) =>
        userData.ExperimentName == experiment.ToString() && (ABCTest)userData.ExperimentGroup is ABCTest.TestA or ABCTest.TestB;
}
