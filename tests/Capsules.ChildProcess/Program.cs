/*
 * Runs the one test job named by the first command-line word: reflection finds the IChildMode
 * classes, and the chosen job's Run result becomes the exit code.
 */
using System.Reflection;
using Capsules.ChildProcess;

var modes = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IChildMode).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IChildMode)Activator.CreateInstance(t)!)
    .ToDictionary(m => m.Name);

if (args.Length == 0 || !modes.TryGetValue(args[0], out var mode))
{
    Console.Error.WriteLine("usage: Capsules.ChildProcess <" + string.Join("|", modes.Keys) + "> [args]");
    return 2;
}
return mode.Run(args[1..]);
