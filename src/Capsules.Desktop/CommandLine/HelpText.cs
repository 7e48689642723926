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

        Keys in the window:

          Escape              answer the message on screen, close the open panel, or ask whether to quit
          Left, Right         page the machines (the mouse wheel too)
          Space, Enter        take, open and close the capsule; push the handle while push charges last
          F11, Alt+Enter      full screen on or off (kept for the next start)
          F12                 save a picture of the game to the pictures folder
        """;
}
