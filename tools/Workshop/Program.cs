namespace Vantorel.Workshop;

static class Program
{
    static int Main() => 0;
}
