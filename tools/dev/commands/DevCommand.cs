using System.CommandLine;

namespace Durnax.Dev.Commands;

/// <summary>
/// A command of ./dev; deriving from this is all that it takes to add one. Each ends with its report as a line of JSON.
/// </summary>
public abstract class DevCommand : Command
{
    protected DevCommand(string name, string description) : base(name, description) => SetAction(Execute);

    /// <summary>Listed under <c>./dev bench</c>.</summary>
    public virtual bool IsBenchmark => false;

    public static IEnumerable<DevCommand> All() => typeof(DevCommand).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(DevCommand)) && !type.IsAbstract)
        .Select(type => (DevCommand)Activator.CreateInstance(type)!);

    protected abstract void Run(ParseResult arguments, Report report);

    int Execute(ParseResult arguments)
    {
        var report = new Report();
        try
        {
            Run(arguments, report);
        }
        catch (StartupException exception)
        {
            report.Error(exception.Message);
        }
        catch (Exception exception)
        {
            report.Error(exception.ToString());
        }

        Console.WriteLine(report.ToJson());
        return report.ErrorCount == 0 ? 0 : 1;
    }
}
