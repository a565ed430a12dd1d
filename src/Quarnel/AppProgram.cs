namespace Quarnel;

public static class AppProgram
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Quarnel");
        return 0;
    }
}
