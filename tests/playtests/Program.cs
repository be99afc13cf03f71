// Does nothing but end the process with exit code 0.
return 0;
