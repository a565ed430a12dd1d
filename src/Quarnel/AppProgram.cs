namespace Quarnel;

public static class AppProgram
{
    public static int Main(string[] args)
    {
        var (options, error) = AppOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"Quarnel: {error}");
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }

        return 0;
    }
}
