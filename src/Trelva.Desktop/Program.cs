namespace Trelva.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Trelva");
        return 0;
    }
}
