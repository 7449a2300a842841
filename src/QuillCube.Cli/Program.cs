Console.WriteLine("quillcube: no commands yet");
return 0;
