Console.WriteLine("魔方 QuillCube: the window arrives with the Raylib backend; nothing to show yet.");
return 0;
