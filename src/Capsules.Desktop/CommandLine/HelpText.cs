namespace Capsules.Desktop.CommandLine;

public static class HelpText
{
    public const string Usage = """
        Usage: capsules [options]

          --help              show this help and exit
          --version           show the version and exit
          --lang ja|zh        show the game in Japanese or Chinese, whatever the system language
          --data-dir DIR      keep progress, settings and the log in DIR
          --seed N            start the random numbers from N
          --frames N          run N frames, then exit
          --screenshot FILE   with --frames: save the last frame to FILE (.png, .jpg or .jpeg)
          --demo              show the demonstration scene instead of the game

        Usage: capsules --headless --autoplay N [--data-dir DIR] [--seed N] [--lang ja|zh]

          plays N times by itself on simulated time, without a window
        """;
}
