namespace Durnax.Rules;

public static class TutorialRules
{
    /// <summary>The step from which the tutorial counts as done; an account that the server makes starts there.</summary>
    public const int Steps = 4;
}
