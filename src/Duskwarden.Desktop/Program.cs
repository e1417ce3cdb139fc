namespace Duskwarden.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine(Duskwarden.GameInfo.Title);
        return 0;
    }
}
